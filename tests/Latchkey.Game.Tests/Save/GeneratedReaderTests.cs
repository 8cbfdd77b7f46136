/*
 * Feeds generated, mostly damaged save texts to the game's readers and checks the state they leave
 * behind. xUnit builds a new instance for each test, so each starts with its own game, already
 * playing level 1 in slot 1. Most tests take seed records, let SavedTextGen bend them, pass each
 * text through Read, which also steps the frame loop, and then assert on the live objects. The
 * whole-load test instead writes all parts to the preference store and loads the slot, and the
 * part-file test works on bytes alone. Samples within a test share one game, so state carries over
 * from text to text.
 */
using System.Numerics;
using CsCheck;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>
/// Every reader of a save part fed thousands of generated texts near what a save writes: none throws, none
/// lets a number the game cannot use through, and the game goes on running frames after them.
/// </summary>
public sealed class GeneratedReaderTests : IDisposable
{
    private const int Inputs = 3000;
    /// <summary>
    /// With one read per text, 3000 inputs give 60 frames; the inventory and diary test reads twice
    /// per text and gets 120.
    /// </summary>
    private const int InputsPerFrame = 50;

    private readonly SaveGame _game = new(0);
    private int _read;

    public GeneratedReaderTests()
    {
        _game.Open(SaveGame.Title);
        // Slot 1 matters later: the tests expect currentSaveSlot to stay 1, write preference keys
        // starting with "1_" and look at entry 1 of the slot list.
        _game.NewGame(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Runs a frame now and then, so sequences the readers started and the physics see what was read.</summary>
    private void Read(Action read)
    {
        read();
        // The frame runs before the caller's assertions, so on every fiftieth read they check the
        // state after a game step, not just after parsing.
        if (++_read % InputsPerFrame == 0) _game.Host.RunFrame();
    }

    /// <summary>
    /// One thread only, because CsCheck would otherwise run samples in parallel against the same
    /// game and its frame loop.
    /// </summary>
    private static void Sample(Gen<string> texts, Action<string> check) => texts.Sample(check, iter: Inputs, threads: 1);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Fact]
    public void TheManagerRecordReader()
    {
        var m = _game.Manager;
        // Filled before the live record is taken below, so that record comes from a manager whose
        // navigation list is not empty.
        m.navigationList.AddRange(["MainMenuManager", "Focus"]);
        string[] records = [DamagedSaveTests.Manager, m.saveInGameManagerParams()];
        Sample(SavedTextGen.Near(records, ","), text =>
        {
            Read(() => m.loadInGameManager(text));
            Assert.InRange(m.currentLanguage, 0, int.MaxValue);
            Assert.InRange(m.currentSceneBuildInIndex, 0, int.MaxValue);
            // The slot is chosen by the player, so no record may move it away from the 1 set by
            // NewGame.
            Assert.Equal(1, m.currentSaveSlot);
            Assert.True(m.b_DesktopInputs);
        });
    }

    [Fact]
    public void TheInventoryAndDiaryReaders()
    {
        var m = _game.Manager;
        Sample(SavedTextGen.Near(["2:5:7:T:F", "0:", "3:1:2:3:T:T:F", "4:1", "1:0:2"], ":"), text =>
        {
            Read(() => m.loadPlayerInventoryList(text));
            // The two lists must keep equal lengths even for a seed such as "4:1", whose first
            // number is larger than the count of fields after it.
            Assert.Equal(m.currentPlayerInventoryList.Count, m.currentPlayerInventoryObjectVisibleList.Count);
            Assert.All(m.currentPlayerInventoryList, id => Assert.InRange(id, 0, int.MaxValue));

            Read(() => m.loadPlayerDiaryList(text));
            Assert.All(m.currentPlayerDiaryList, id => Assert.InRange(id, 0, int.MaxValue));
        });
    }

    [Fact]
    public void TheCharacterRecordReader()
    {
        var player = _game.Character.GetComponent<savePlayerInformations>()!;
        // May be null, since the fixture's character template lists no such component; the mouseY
        // check below allows for that.
        var movement = _game.Character.GetComponent<characterMovement>();
        var head = _game.Runtime.FindWithTag("Head")!.Transform;
        string[] records = [player.saveChararcterParams(), "2_0_5_0_90_0_False_False_0_1.6_0_-20_0_0_12.5_T"];
        Sample(SavedTextGen.Near(records, "_"), text =>
        {
            Read(() => player.loadChararcterParams(text));
            var body = _game.Character.Transform;
            Assert.True(Finite(body.Position) && Finite(body.EulerAngles) && Finite(head.Position) && Finite(head.EulerAngles), text);
            Assert.True(movement == null || float.IsFinite(movement.mouseY), text);
            // Whatever the record says, the loaded character can walk and stands on the floor.
            Assert.False(_game.Character.GetComponent<Latchkey.Engine.Physics.PhysicsBody>()!.IsKinematic, text);
            Assert.False(_game.Character.GetComponent<Latchkey.Engine.Physics.CapsuleCollider>()!.IsTrigger, text);
        });
    }

    [Fact]
    public void TheObjectRecordReaders()
    {
        SaveData[] savable = [.. _game.Level.listOfGameObjectForSaveSystem.Select(o => o!.GetComponent<SaveData>()!)];
        int next = 0;
        // Texts go round the four objects of level 1 in turn: the first to Vase, then Key, Ghost
        // and Note, and the fifth to Vase again.
        Sample(SavedTextGen.Near(["T", "F", "T_7", "F_T_x_y", "T:F"], "_:"), text =>
            Read(() => savable[next++ % savable.Length].LoadData(text)));
        // Gives sequences started by the last reads time to run before the log is searched.
        _game.Host.RunFrames(3);
        Assert.DoesNotContain(_game.Runtime.Log.Recent, e => e.Message.Contains("switched off"));
    }

    [Fact]
    public void TheFocusPoseReader()
    {
        var focus = _game.Runtime.CreateObject("FocusProbe").AddComponent<focusCamEffect>();
        Sample(SavedTextGen.Near(["0,1.6,0,0,0,0,1", "1.5,-0.25,3,0.5,0.5,0.5,0.5"], ","), text =>
        {
            // The list can hold any number of fields: a dropped one leaves fewer than seven, and a
            // text without a comma gives a single entry.
            Read(() => focus.loadFocusModeInformations([.. text.Split(',')]));
            var q = focus.oldQuaternion;
            Assert.True(Finite(focus.oldPosition) && float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), text);
        });
    }

    [Fact]
    public void TheSlotListReader()
    {
        // A real save must exist in slot 1 first, because the last assertion expects a date there
        // even when the stored text says "Empty_Empty_Empty".
        _game.Save();
        Sample(SavedTextGen.Near(["Empty_Empty_Empty", "03/07/2025 14:05:09_Empty_12/31/2024 23:59:59"], "_/: "), text =>
        {
            _game.Runtime.Prefs.SetString("Slot", text);
            var slots = _game.Saves.F_Load_SlotInformation().Split('_');
            Assert.Equal(3, slots.Length);
            Assert.All(slots, entry => Assert.True(entry == "Empty" || DateTime.TryParseExact(entry, "MM/dd/yyyy HH:mm:ss",
                System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _), text));
            Assert.NotEqual("Empty", slots[1]);
        });
    }

    [Fact]
    public void AWholeLoadFromGeneratedPartsAlwaysEndsInAPlayableLevel()
    {
        var manager = SavedTextGen.Near([DamagedSaveTests.Manager], ",");
        var lists = SavedTextGen.Near(["2:5:7:T:F", "3:1:4"], ":");
        var character = SavedTextGen.Near(["2_0_5_0_90_0_False_False_0_1.6_0_-20_0_0_12.5_T"], "_");
        var objects = SavedTextGen.Near(["T:F:F:T_7", "F:T"], ":_");
        int loads = 0;
        Gen.Select(manager, lists, lists, character, objects).Sample((m, inventory, diary, chara, objs) =>
        {
            loads++;
            var prefs = _game.Runtime.Prefs;
            // The fixture was built with save system 0, the preference store, so overwriting these
            // keys is enough to damage the slot's parts.
            prefs.SetString("1_InGameManager", m);
            prefs.SetString("1_Inventory", inventory);
            prefs.SetString("1_Diary", diary);
            prefs.SetString("1_Chara", chara);
            prefs.SetString("1_Level1_Objs", objs);
            // Compared as a scene rather than by build index, so that reloading the same level
            // counts as a change and the previous load's finished flag cannot end the wait early.
            var before = _game.Runtime.Scenes.ActiveScene;
            _game.LoadSlot(1);
            Assert.True(Frames.RunUntilLoaded(_game.Host, () => _game.Saves.b_IngameDataHasBeenLoaded && !_game.LoadingPageShown
                    && _game.Runtime.Scenes.ActiveScene != before),
                $"the load never ended: {m} | {inventory} | {diary} | {chara} | {objs}");
            Assert.True(_game.Manager.b_AllowCharacterMovment);
            Assert.True(_game.Saves.Enabled);
            // Whatever the parts say, the player ends in one of the project's levels, free to walk.
            Assert.Contains(_game.Runtime.Scenes.ActiveScene.BuildIndex, new[] { SaveGame.Level1, SaveGame.Level2 });
            Assert.False(_game.Character.GetComponent<Latchkey.Engine.Physics.PhysicsBody>()!.IsKinematic, m + " | " + chara);
        }, iter: 500, threads: 1);
        // Proves that the sample body really ran for each of the 500 iterations, fewer than
        // elsewhere because each one is a full scene load.
        Assert.Equal(500, loads);
    }

    [Fact]
    public void ThePartFileReader()
    {
        byte[][] files = [ObjectsDatasInSceneCodec.Write("2:5:7:T:F"), ObjectsDatasInSceneCodec.Write(DamagedSaveTests.Manager)];
        var edits = Gen.Select(Gen.Int[0, files.Length - 1], Gen.Int[0, int.MaxValue].Array[1, 8]);
        edits.Sample((file, changes) =>
        {
            var bytes = files[file].ToList();
            foreach (var change in changes)
            {
                // Ranges from 0 to Count inclusive, which permits appending and avoids a division
                // by zero once the list is empty. With 20 bytes, change 1026 inserts (1026 % 4 =
                // 2) the value 4 (1026 >> 8) at 256 % 21 = 4.
                int at = change / 4 % (bytes.Count + 1);
                byte value = (byte)(change >> 8);
                // When at equals Count, cases 0 and 1 fail their guards and fall to the default,
                // which then removes zero bytes; otherwise the default cuts off the tail.
                switch (change % 4)
                {
                    case 0 when at < bytes.Count: bytes[at] = value; break;
                    case 1 when at < bytes.Count: bytes.RemoveAt(at); break;
                    case 2: bytes.Insert(at, value); break;
                    default: bytes.RemoveRange(at, bytes.Count - at); break;
                }
            }
            // Damaged bytes may still decode or may raise FormatException; any other exception
            // escapes and fails the sample.
            try
            {
                ObjectsDatasInSceneCodec.Read(bytes.ToArray());
            }
            catch (FormatException)
            {
                // The one failure its caller expects: the file is set aside and reads as empty.
            }
        }, iter: Inputs * 3, threads: 1);
    }
}
