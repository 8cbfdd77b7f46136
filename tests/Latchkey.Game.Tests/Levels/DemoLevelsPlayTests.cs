/*
 * Plays the two demo levels on a DemoGame host: each test starts a new game, puts the character on
 * a plate or through a doorway, lets frames run and then reads the state of scene objects found by
 * path. Objects are looked up again after a level change or a load, because the scene they
 * belonged to has been replaced. AssertConnected checks the manager's links after an arrival, and
 * Take drives an item button directly, so the item tests depend on neither aim nor distance.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Levels;

/// <summary>The two demo levels played from the title menu: arriving, the doorways both ways, the plates, taking items.</summary>
public sealed class DemoLevelsPlayTests
{
    /// <summary>
    /// Call this only once a level has settled. The checks run in order: the references must be
    /// alive before their game objects are compared with the active scene.
    /// </summary>
    private static void AssertConnected(DemoGame game)
    {
        var m = game.Manager;
        var scene = game.Runtime.Scenes.ActiveScene;
        Component?[] found = [m.canvasPlayerInfos, m.canvasMainMenu, m.canvasLoadingScreen, m.Game_ObjectReader, m.cameraViewer3D, m.eventSys, m._levelManager];
        // The pattern fails for null as well as for a destroyed component, so a reference left
        // over from the previous level is caught like a missing one.
        Assert.All(found, c => Assert.True(c is { IsDestroyed: false }, "a shared object of the level was not found"));
        Assert.All(new[] { m.canvasPlayerInfos!.GameObject, m.canvasMainMenu!.GameObject, m.cameraViewer3D!.GameObject }, o => Assert.Same(scene, o.Scene));
        Assert.NotNull(m.canvasMainMenu.r_PageByName("Game_ObjectReader"));
        Assert.Same(game.Player, m.currentPlayer);
        Assert.True(m.reticule is { IsDestroyed: false } && m.reticuleJoystick is { IsDestroyed: false } && m.canvasMobileInputs is { IsDestroyed: false });
        // The player's head is the only camera: the level brings none of its own.
        var camera = Assert.Single(game.Runtime.Drawing.Cameras);
        // The camera hangs two levels below the player. A missing parent gives null through the
        // conditional access, which also fails the check.
        Assert.Same(game.Player, camera.GameObject.Parent?.Parent);
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ANewGameArrivesAtTheSpawnAndTheDoorwaysJoinTheLevelsBothWays()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        AssertConnected(game);
        Assert.True(DemoGame.Near(game.Object("/spawnPosition").Transform.Position, game.Player.Transform.Position));

        // The plate by the hearth lights the fire and turns the clock; the level change keeps both.
        game.PutCharacterAt(game.Object("/HearthPlate").Transform.Position);
        // No frame is run here after the move, so the plate must have acted by the time
        // PutCharacterAt returns.
        Assert.True(game.Object("/Props/HearthFire").ActiveSelf);
        Assert.Equal(1, game.Object("/Props/Dial").GetComponent<Demo.DemoDial>()!.steps);

        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        AssertConnected(game);
        Assert.True(DemoGame.Near(game.Object("/FromLevel1").Transform.Position, game.Player.Transform.Position));
        // The crate is not there until the plate brings it up: nothing to see and nothing to walk into.
        var crateAt = game.Object("/Props/Crate").Transform.Position;
        // Triggers are ignored so that only a solid collider within 0.2 of the crate's position
        // counts.
        bool Solid() => game.Runtime.Physics.CheckSphere(crateAt, 0.2f, triggers: QueryTriggerInteraction.Ignore);
        Assert.False(game.Object("/Props/Crate").ActiveSelf);
        Assert.False(Solid(), "the unseen crate stops the player");
        game.PutCharacterAt(game.Object("/GaugePlate").Transform.Position);
        Assert.True(game.Object("/Props/Crate").ActiveSelf);
        // The active flag is read at once, but solidity only after one more frame, which lets the
        // physics take in the collider that has just appeared.
        game.Host.RunFrames(1);
        Assert.True(Solid(), "the crate brought up is not solid");

        game.WalkThrough("DoorToLevel1", DemoGame.Level1);
        AssertConnected(game);
        // Arrival points are named after the level left behind: /FromLevel2 stands in level 1,
        // while a new game uses /spawnPosition.
        Assert.True(DemoGame.Near(game.Object("/FromLevel2").Transform.Position, game.Player.Transform.Position));
        Assert.True(game.Object("/Props/HearthFire").ActiveSelf);
        Assert.Equal(1, game.Object("/Props/Dial").GetComponent<Demo.DemoDial>()!.steps);

        // The gauge plate is not stepped on during this second visit, so a count of 1 shows that
        // the state was kept and not produced again.
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        Assert.True(game.Object("/Props/Crate").ActiveSelf);
        Assert.Equal(1, game.Object("/Props/Gauge").GetComponent<Demo.DemoDial>()!.steps);
    }

    [Fact]
    public void TheHearthHoldsLogsLitOrNotAndItsFlamesStandTallerThanWide()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Assert.False(game.Object("/Props/HearthFire").ActiveSelf);
        Assert.NotEmpty(game.Object("/Hearth/HearthLogs").GetComponentsInChildren<MeshRenderer>());

        game.PutCharacterAt(game.Object("/HearthPlate").Transform.Position);
        game.Host.RunFrame();
        var flames = game.Object("/Props/HearthFire/Flames").GetComponentsInChildren<MeshRenderer>();
        Assert.True(flames.Count >= 3, "a single blob of flame reads as a disc");
        // The comparison is strict: a flame 0.3 tall and 0.3 wide fails, one 0.3 tall and 0.2 wide
        // passes.
        Assert.All(flames, f => Assert.True(f.Size.Y > MathF.Max(f.Size.X, f.Size.Z), $"{f.GameObject.Name} is wider than tall"));
    }

    [Fact]
    public void TheLitHearthFireFlickersInLightAndFlame()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.PutCharacterAt(game.Object("/HearthPlate").Transform.Position);
        var glow = game.Object("/Props/HearthFire/Glow").GetComponent<Light>()!;
        var flames = game.Object("/Props/HearthFire/Flames").Transform;
        // Sets keep only distinct values, and rounding to two decimals merges tiny changes. Thirty
        // frames must therefore give at least six visibly different values for the light and six
        // for the flame height.
        var intensities = new HashSet<float>();
        var heights = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            game.Host.RunFrame();
            intensities.Add(MathF.Round(glow.Intensity, 2));
            heights.Add(MathF.Round(flames.LocalScale.Y, 2));
        }
        Assert.True(intensities.Count > 5 && heights.Count > 5, "the fire burns steady");
        // The flicker must swing to both sides of 1.8 by no more than 30 percent: the lowest value
        // lies in 1.26 to 1.8, the highest in 1.8 to 2.34.
        Assert.InRange(intensities.Min(), 1.8f * 0.7f, 1.8f);
        Assert.InRange(intensities.Max(), 1.8f, 1.8f * 1.3f);
    }

    [Fact]
    public void StayingOnAPlateSwitchesOnceAndSteppingOnAgainSwitchesBack()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var plate = game.Object("/HearthPlate").Transform.Position;
        game.PutCharacterAt(plate);
        game.Host.RunFrames(30);
        Assert.True(game.Object("/Props/HearthFire").ActiveSelf);

        // Stepping two units aside leaves the plate, so that coming back counts as a new entry.
        game.PutCharacterAt(plate + new Vector3(2, 0, 0));
        game.PutCharacterAt(plate);
        Assert.False(game.Object("/Props/HearthFire").ActiveSelf);
        // The dial counts every switch, off as well as on: it reads 2 while the fire is out.
        Assert.Equal(2, game.Object("/Props/Dial").GetComponent<Demo.DemoDial>()!.steps);
    }

    [Fact]
    public void OnlyThePlayerGoesThroughADoorway()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var box = game.Runtime.CreateObject("Barrel");
        // The barrel gets a collider and a body so that it can touch the doorway's trigger;
        // without them the test would pass for nothing.
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        box.AddComponent<PhysicsBody>();
        box.Transform.Position = game.Object("/DoorToLevel2/Threshold").Transform.Position;
        game.Host.RunFrames(20);
        Assert.Equal(DemoGame.Level1, game.Runtime.Scenes.ActiveScene.Name);
        Assert.True(game.Saves.b_IngameDataHasBeenLoaded);
    }

    /// <summary>Takes a world object the way its HUD button does when the player uses it.</summary>
    private static void Take(DemoGame game, SceneObject item)
    {
        // The button is made under the HUD canvas and given the item with its own managerID. The
        // item must carry a TextProperties, or this throws.
        var button = game.Runtime.CreateObject("ItemButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(item, item.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// The entry is an index into the list that the document flag selects, so the coin and the
    /// letter can both be entry 1: one in the inventory, the other in the diary.
    /// </summary>
    [Theory]
    [InlineData("/BrassKey", 0, false)]
    [InlineData("/OldCoin", 1, false)]
    [InlineData("/Logbook", 2, false)]
    [InlineData("/KeepersLetter", 1, true)]
    public void ATakenItemOrDocumentStaysTakenAfterASaveAndALoad(string path, int entry, bool document)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var item = game.Object(path);
        Assert.Equal("Item", item.Tag);
        var text = item.GetComponent<TextProperties>()!;
        Assert.Same(document ? game.Manager.currentDiary : game.Manager.currentInventory, text.textList);
        Assert.True(item.GetComponent<MeshRenderer>()!.Enabled);

        Take(game, item);
        var held = document ? game.Manager.currentPlayerDiaryList : game.Manager.currentPlayerInventoryList;
        Assert.Equal([entry], held);
        // A taken item stays in the scene with its renderer off, which is why it can still be
        // found by path afterwards.
        Assert.False(item.GetComponent<MeshRenderer>()!.Enabled);

        game.SaveQuitAndLoad(DemoGame.Level1);
        // The list is read from the manager again, since the one fetched before the load may no
        // longer be the one in use.
        held = document ? game.Manager.currentPlayerDiaryList : game.Manager.currentPlayerInventoryList;
        Assert.Equal([entry], held);
        Assert.False(game.Object(path).GetComponent<MeshRenderer>()!.Enabled);
        Assert.All(game.Object(path).GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.False(r.IsActiveAndEnabled));
        // The three items not taken must still show, or a load that hid everything would pass.
        var others = new[] { "/BrassKey", "/OldCoin", "/Logbook", "/KeepersLetter" }.Where(p => p != path);
        Assert.All(others, p => Assert.True(game.Object(p).GetComponent<MeshRenderer>()!.Enabled));
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Level == LogLevel.Error);
    }
}
