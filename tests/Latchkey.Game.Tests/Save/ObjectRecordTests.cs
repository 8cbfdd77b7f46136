/*
 * Checks the underscore-separated text records that isObjectActivated and savePlayerInformations
 * write and read back. xUnit builds a new instance for each test case, so the constructor gives
 * each its own game with a LevelManager in it, and Dispose ends that game. Vase and Player build
 * the objects, then a test writes a record, or hands one in as text, and looks at the result.
 * Restoring a scene object reports to the level's listState at once but changes what is shown only
 * in later frames, so those tests run frames by hand.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>The records of shown and hidden objects and of the player character, written and restored.</summary>
public sealed class ObjectRecordTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly LevelManager _level;

    public ObjectRecordTests()
    {
        _level = Runtime.CreateObject("LevelManager").AddComponent<LevelManager>();
    }

    private Runtime Runtime => _game.Runtime;

    public void Dispose() => _game.Dispose();

    /// <summary>A savable object in renderer mode whose voice-over was played, listed in the level.</summary>
    private (SceneObject Obj, isObjectActivated Saved, VoiceProperties Voice) Vase()
    {
        var obj = Runtime.CreateObject("Vase");
        obj.AddComponent<MeshRenderer>();
        var voice = obj.AddComponent<VoiceProperties>();
        voice.b_alreadyPlayed = true;
        var saved = obj.AddComponent<isObjectActivated>();
        // The object and its state go into two lists at the same index. The state starts as false,
        // so finding true later means that the restore reported it.
        _level.listOfGameObjectForSaveSystem.Add(obj);
        _level.listState.Add(false);
        return (obj, saved, voice);
    }

    private static EditorMethodsList.MethodsList Call(Component c, string method) =>
        new() { obj = c.GameObject, scriptRef = c, methodInfoName = method };

    [Fact]
    public void RecordHoldsShownStateVoiceFlagAndExtensionFields()
    {
        var (obj, saved, _) = Vase();
        Assert.Equal("T_T", saved.ReturnSaveData());

        var x = Runtime.CreateObject("X").AddComponent<RecordProbe>();
        var y = Runtime.CreateObject("Y").AddComponent<RecordProbe>();
        x.value = "x";
        y.value = "y";
        saved.methodsListSaveExtend = [Call(x, "ExtensionField"), Call(y, "ExtensionField")];
        // The first T is the shown renderer, the second the played voice-over. The two calls add
        // one field each, and both are expected to hold y, the value of the last probe in the
        // list, not x and then y.
        Assert.Equal("T_T_y_y", saved.ReturnSaveData());

        // Switching this off drops the voice-over field instead of writing F for it, so F_y_y has
        // three fields where T_T_y_y had four.
        saved.SaveVoiceOverProperties = false;
        obj.GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Equal("F_y_y", saved.ReturnSaveData());
    }

    [Fact]
    public void RestoringFFReportsAtOnceAndHidesOnceAfterTheFrame()
    {
        var (obj, saved, voice) = Vase();
        _game.Host.RunFrame();
        // Counted after a frame has run and right before the restore, so that running + 1 stands
        // for the one sequence the restore adds.
        int running = Runtime.Sequences.RunningCount;

        saved.saveSystemInitGameObject("F_F");
        Assert.Equal([true], _level.listState);
        Assert.False(voice.b_alreadyPlayed);
        Assert.True(obj.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(running + 1, Runtime.Sequences.RunningCount);

        // One more frame carries out the hiding. It switches off the renderer and leaves the
        // object active, unlike the activation mode tested further down.
        _game.Host.RunFrame();
        Assert.False(obj.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void ABooleanStepThatHoldsLateDelaysTheChange()
    {
        var (obj, saved, _) = Vase();
        var step = Runtime.CreateObject("Step").AddComponent<RecordProbe>();
        step.framesBeforeReady = 3;
        saved.methodsListObjDeactivated = [Call(step, nameof(RecordProbe.StepReady))];
        _game.Host.RunFrame();

        saved.saveSystemInitGameObject("F");
        int frames = 0;
        // Counts the frames until the renderer goes off. The cap of 20 turns a change that never
        // comes into a failed range check instead of an endless loop. With framesBeforeReady at 3,
        // four calls of the step are expected.
        while (obj.GetComponent<MeshRenderer>()!.Enabled && frames < 20)
        {
            _game.Host.RunFrame();
            frames++;
        }
        Assert.InRange(frames, 3, 4);
        Assert.Equal(4, step.stepCalls);
    }

    /// <summary>
    /// T and F win over the opposite firstTimeEnabledObject. An empty record falls back on that
    /// field, which is why the two empty rows end differently. X with the field at false still ends
    /// active, so an unknown letter is not treated like an empty record.
    /// </summary>
    [Theory]
    [InlineData("T", false, true)]
    [InlineData("F", true, false)]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    [InlineData("X", false, true)]
    public void ActivationModeRestoresByActivation(string record, bool firstTimeEnabledObject, bool active)
    {
        var obj = Runtime.CreateObject("Key");
        var saved = obj.AddComponent<isObjectActivated>();
        saved.firstTimeEnabledObject = firstTimeEnabledObject;
        _level.listOfGameObjectForSaveSystem.Add(obj);
        _level.listState.Add(false);

        saved.saveSystemInitGameObject(record);
        Assert.Equal([true], _level.listState);
        _game.Host.RunFrames(2);
        Assert.Equal(active, obj.ActiveSelf);
    }

    /// <summary>A character with a head and a camera, as the record expects.</summary>
    private (SceneObject Character, savePlayerInformations Info, characterMovement Movement, SceneObject Head, SceneObject Camera) Player()
    {
        var character = Runtime.CreateObject("Character");
        character.AddComponent<PhysicsBody>().UseGravity = false;
        character.AddComponent<CapsuleCollider>();
        var movement = character.AddComponent<characterMovement>();
        var head = Runtime.CreateObject("Head", character);
        head.Tag = "Head";
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        // The camera is not a child of the head, so it reaches the head's position only if the
        // load puts it there.
        var camera = Runtime.CreateObject("PlayerCamera");
        var info = character.AddComponent<savePlayerInformations>();
        info.character = character;
        info.playerCamera = camera;
        return (character, info, movement, head, camera);
    }

    [Fact]
    public void CharacterRecordRoundTrips()
    {
        var (character, info, movement, head, camera) = Player();
        character.Transform.LocalPosition = new Vector3(1.5f, 0, -0.25f);
        character.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        character.GetComponent<PhysicsBody>()!.IsKinematic = true;
        character.GetComponent<CapsuleCollider>()!.IsTrigger = true;
        head.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        movement.mouseY = 10;
        movement.b_Crouch = true;
        var record = info.saveChararcterParams();
        Assert.Equal(16, record.Split('_').Length);
        Assert.StartsWith("1.5_0_-0.25_0_90_0_True_True_0_1.6_0_", record);
        Assert.EndsWith("_10_T", record);
        var look = head.Transform.LocalRotation;

        // The state is moved away from the recorded values, so that a match after loading comes
        // from the record. The physics flags go to false while the record says True, so the checks
        // below can tell that loading did not apply them.
        character.Transform.LocalPosition = Vector3.Zero;
        character.Transform.LocalRotation = Quaternion.Identity;
        character.Transform.LocalScale = Vector3.One;
        character.GetComponent<PhysicsBody>()!.IsKinematic = false;
        character.GetComponent<CapsuleCollider>()!.IsTrigger = false;
        head.Transform.LocalRotation = Quaternion.Identity;
        movement.mouseY = 0;
        movement.b_Crouch = false;

        info.loadChararcterParams(record);
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0, -0.25f), character.Transform.LocalPosition) < 1e-5f);
        Assert.True(movement.b_Crouch);
        Assert.Equal(movement.targetScaleCrouch, character.Transform.LocalScale.Y);
        Assert.Equal(10, movement.mouseY);
        Assert.Equal(90, character.Transform.LocalEulerAngles.Y, 3);
        // The physics flags are written, but a loaded character is always free to walk.
        Assert.False(character.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.False(character.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.Equal(CollisionDetectionMode.Continuous, character.GetComponent<PhysicsBody>()!.CollisionDetection);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(look, head.Transform.LocalRotation)) > 0.9999f);
        Assert.True(Vector3.Distance(head.Transform.Position, camera.Transform.Position) < 1e-5f);
        Assert.False(movement.isOnFloor);
    }

    [Fact]
    public void CrouchFlagFLeavesCrouchAndScaleAlone()
    {
        var (character, info, movement, _, _) = Player();
        character.Transform.LocalScale = new Vector3(1, 1.2f, 1);
        info.loadChararcterParams("0_0_0_0_0_0_False_False_0_1.6_0_0_0_0_0_F");
        Assert.False(movement.b_Crouch);
        Assert.Equal(new Vector3(1, 1.2f, 1), character.Transform.LocalScale);
        Assert.Equal(CollisionDetectionMode.Continuous, character.GetComponent<PhysicsBody>()!.CollisionDetection);
    }

    /// <summary>
    /// The second record has 15 fields because the crouch flag is missing; the third has all 16 but
    /// a decimal comma in 1,6. Both begin with 1_2_3, so the check for 3, 0, 4 tells the spawn
    /// position from a position taken out of the record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1_2_3_0_0_0_False_False_0_1.6_0_0_0_0_0")]
    [InlineData("1_2_3_0_0_0_False_False_0_1,6_0_0_0_0_0_F")]
    public void AnEmptyOrUnreadableRecordSendsTheCharacterToTheSpawnPosition(string record)
    {
        var (character, info, _, head, camera) = Player();
        var spawn = Runtime.CreateObject("spawnPosition");
        spawn.Tag = "spawnPosition";
        spawn.Transform.Position = new Vector3(3, 0, 4);
        Assert.True(info.loadChararcterParams(record));
        Assert.Equal(new Vector3(3, 0, 4), character.Transform.Position);
        Assert.Equal(head.Transform.Position, camera.Transform.Position);
    }
}
