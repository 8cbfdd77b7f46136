/*
 * Works the moving parts of the demo levels through their HUD icons and checks where they end up,
 * how the player is held or freed, and what survives a save and a load. A test first calls
 * StandAt, since UseIcon needs the icon to be on show, and then runs enough seconds for the
 * movement to finish. Components are fetched again after a load. StandAt and UseIcon are internal,
 * so other tests in the assembly can use them too.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Levels;

/// <summary>The demo levels' doors, drawer, cabinet, hatch and zones, used through their HUD icons as a player would.</summary>
public sealed class DoorsPlayTests
{
    /// <summary>Stands the character at a point looking along a direction on the floor, then lets the icons settle.</summary>
    internal static void StandAt(DemoGame game, Vector3 position, float yawDegrees)
    {
        // The angle comes in degrees and is turned into radians: 90 becomes about 1.57. The
        // rotation is set before the move, so the ten frames that follow settle the icons for the
        // final view.
        game.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        game.PutCharacterAt(position);
        game.Host.RunFrames(10);
    }

    /// <summary>Uses the object through the icon the HUD shows over <paramref name="path"/>.</summary>
    internal static void UseIcon(DemoGame game, string path)
    {
        var hud = game.Manager.canvasPlayerInfos!;
        // The index found here also picks the icon out of objrefList, as the two lists run in
        // parallel. It is -1 when the object has no icon, which the next check reports by path.
        int index = hud.gameobjectList.IndexOf(game.Object(path));
        Assert.True(index >= 0, $"no icon over {path}");
        // This only starts the movement, and one frame follows; callers must run the time that the
        // door or drawer needs.
        hud.objrefList[index].GetComponent<btn_Check>()!.ObjTranslateRotate();
        game.Host.RunFrame();
    }

    private static void Hold(DemoGame game, KeyCode key, float seconds)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunSeconds(seconds);
        game.Runtime.Input.Release(key);
        game.Host.RunFrame();
    }

    private static float DoorYaw(DemoGame game) => game.Object("/LighthouseDoor/Pivot").Transform.LocalEulerAngles.Y;

    [Fact]
    public void TheLighthouseDoorRefusesWithoutTheKeyOpensWithItLetsThePlayerWalkThroughAndIsStillOpenAfterALoad()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var door = game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!;
        var notices = game.Manager.canvasPlayerInfos!._infoUI!;

        StandAt(game, new Vector3(6.2f, 0, 5), 90);
        UseIcon(game, "/LighthouseDoor/Pivot/Leaf");
        Assert.False(door.b_unlocked);
        // A refusal shows in four ways: the door stays locked, a notice refers to it, its voice
        // line is counted once and the locked sound is set. A second later it must still not have
        // moved by more than half a degree.
        Assert.Contains(door.GameObject, notices.listRefGameObject);
        Assert.Equal(1, door.howManyTimeVoiceOverWasPlayed);
        Assert.EndsWith("locked.wav", door._audio!.Clip!.Path);
        game.Host.RunSeconds(1);
        Assert.InRange(DoorYaw(game), -0.5f, 0.5f);

        // The key is entry 0 of the inventory. It is put straight into the list along with its
        // visible flag, and the two lists must grow together to stay in step.
        game.Manager.currentPlayerInventoryList.Add(0);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        UseIcon(game, "/LighthouseDoor/Pivot/Leaf");
        Assert.True(door.b_unlocked);
        game.Host.RunSeconds(2);
        Assert.True(door.b_objStateOpen);
        // Once fully open the body is kinematic, so contact with the player does not push the
        // door.
        Assert.True(door.rb!.IsKinematic);
        Assert.InRange(door.hinge!.Angle, 89f, 91f);
        float openYaw = DoorYaw(game);

        game.SaveQuitAndLoad(DemoGame.Level1);
        // Precision 0 compares whole degrees, so 89.8 and 90.2 count as the same angle.
        Assert.Equal(openYaw, DoorYaw(game), 0);
        Assert.True(game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_unlocked);

        // Through the open door on foot, into the doorway's glow and on to the lighthouse.
        StandAt(game, new Vector3(6.2f, 0, 5), 90);
        // The key stays down until level 2 is loaded, so the player really walks the way; it is
        // released afterwards so that the walk does not go on there.
        game.Runtime.Input.Press(KeyCode.W);
        Assert.True(Frames.RunUntilLoaded(game.Host, () => game.Runtime.Scenes.ActiveScene.Name == DemoGame.Level2), "the walk never reached level 2");
        game.Runtime.Input.Release(KeyCode.W);
        game.Settle(DemoGame.Level2);
    }

    [Fact]
    public void TheDresserDrawerSlidesOutWithTheNoteInsideAndBackIn()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        StandAt(game, new Vector3(-7.2f, 0, -2.6f), -90);
        var note = game.Object("/Dresser/Drawer/Note");
        // Taken before the drawer moves, as both the slide out and the return are measured against
        // it. Measuring the note also proves that it travels with the drawer.
        var closedAt = note.Transform.Position;

        UseIcon(game, "/Dresser/Drawer/Front");
        game.Host.RunSeconds(1.5f);
        var drawer = game.Object("/Dresser").GetComponent<objTranslateRotate>()!;
        Assert.True(drawer.b_objStateOpen);
        Assert.True(drawer.rb!.IsKinematic);
        // The drawer slides about 0.32 along X, and the note may rise or sink by no more than
        // 0.01.
        Assert.InRange(note.Transform.Position.X - closedAt.X, 0.31f, 0.33f);
        Assert.InRange(note.Transform.Position.Y - closedAt.Y, -0.01f, 0.01f);
        Assert.True(game.Object("/DresserLantern").GetComponent<Latchkey.Engine.Rendering.Light>()!.Enabled, "the lantern over the dresser did not light when the player stepped up");

        // The same icon closes what it opened.
        UseIcon(game, "/Dresser/Drawer/Front");
        game.Host.RunSeconds(1.5f);
        Assert.False(drawer.b_objStateOpen);
        Assert.True(Vector3.Distance(closedAt, note.Transform.Position) < 0.005f);
    }

    [Fact]
    public void TheCabinetOpensInAFocusViewAndTheBackKeyClosesItAndFreesThePlayer()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        StandAt(game, new Vector3(7.4f, 0, 0), 90);
        var cabinet = game.Object("/WallCabinet").GetComponent<objTranslateRotate>()!;

        UseIcon(game, "/WallCabinet/Pivot/Leaf");
        game.Host.RunSeconds(2);
        Assert.True(cabinet.b_objStateOpen);
        Assert.Equal([ScreenNames.Focus], game.Manager.navigationList);
        var head = game.Player.FindChild("Head")!.Transform;
        // In the focus view the player's head itself is brought to the cabinet's focus point, to
        // within 0.01.
        Assert.True(Vector3.Distance(game.Object("/WallCabinet/FocusPoint").Transform.Position, head.Position) < 0.01f);

        // Press, one frame and release make a single tap of the key.
        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunSeconds(2);
        Assert.False(cabinet.b_objStateOpen);
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Manager.b_focusModeIsActivated);
        Assert.True(game.Manager.b_AllowCharacterMovment);
        // Leaving the focus view must give the body back to physics and make the capsule solid
        // again, or the player could neither be moved by forces nor be stopped by walls.
        Assert.False(game.Player.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.False(game.Player.GetComponent<CapsuleCollider>()!.IsTrigger);
    }

    [Fact]
    public void TheCellarHatchLiftsAndTheStairLineIsSpokenOnceAndGoneAfterALoad()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        StandAt(game, new Vector3(2.2f, 0, -1.8f), 90);
        UseIcon(game, "/CellarHatch/Pivot/Lid");
        game.Host.RunSeconds(2);
        var hatch = game.Object("/CellarHatch").GetComponent<objTranslateRotate>()!;
        Assert.True(hatch.b_objStateOpen);
        // The lid opens the negative way round its hinge, to -95 with one degree of play.
        Assert.InRange(hatch.hinge!.Angle, -96f, -94f);

        var zone = game.Object("/StairVoiceZone").GetComponent<TriggerManager>()!;
        game.PutCharacterAt(zone.Transform.Position + new Vector3(0, 0.2f, 0));
        Assert.True(zone.alreadyPlayed);
        var voices = game.Manager.voiceOverManager!;
        // The zone's line is entry 0 of the diary list, so both the list and the index are
        // checked.
        Assert.Same(game.Manager.currentDiary, voices.currentTextList);
        Assert.Equal(0, voices.currentID);

        game.SaveQuitAndLoad(DemoGame.Level2);
        // After the load the spent zone is switched off altogether, so it cannot speak again.
        Assert.False(game.Object("/StairVoiceZone").ActiveSelf);
        Assert.True(game.Object("/CellarHatch").GetComponent<objTranslateRotate>()!.b_objStateOpen);
    }
}
