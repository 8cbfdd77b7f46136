/*
 * Checks a look-only target, which hides its icon and shows a feedback text while its puzzle is
 * the current one, and two components that follow a target. Painting builds the target with the
 * HUD parts it writes to; Focus and Leave then change the manager's and the puzzle's state
 * together and run a frame, after which the tests read the icon, the text and alreadyPlayed. The
 * loading and follower tests need no focus and look at the level's state list and at one frame of
 * movement.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>A look-only focus target: its icon and feedback text while focused, its one-time voice line, and the followers.</summary>
public sealed class FocusOnlyTests
{
    private static (focusOnly Target, conditionsToAccessThePuzzle Access, SceneObject Icon, UiText Text) Painting(InteractionWorld world)
    {
        world.Hud._infoUI = world.Runtime.CreateObject("Notices", world.Hud.GameObject).AddComponent<infoUI>();
        var text = world.Runtime.CreateObject("txt3DViewer", world.Hud.GameObject).AddComponent<UiText>();
        // Starts inactive, so finding it active later proves that focusing switched it on.
        text.GameObject.SetActive(false);
        world.Hud.txt3DViewer = text;
        var painting = world.Runtime.CreateObject("Painting");
        var access = painting.AddComponent<conditionsToAccessThePuzzle>();
        var target = painting.AddComponent<focusOnly>();
        target.b_feedbackActivated = true;
        target.b_VoiceOverActivated = true;
        // The first test looks up the same entry, 2, to know which text to expect.
        target.feedbackIDList[0].ID = 2;
        target.iconPosition = world.Runtime.CreateObject("Icon", painting);
        target.voiceOverManager = world.Runtime.CreateObject("VoiceOver_Manager").AddComponent<VoiceOver_Manager>();
        world.Manager.currentDiary = GameSetup.LoadTextList(world.Runtime, "Default/TextList/wTextnVoices");
        return (target, access, target.iconPosition, text);
    }

    /// <summary>
    /// Sets both conditions before the frame runs, since the target reacts only when its own puzzle
    /// is the manager's current one and is activated.
    /// </summary>
    private static void Focus(InteractionWorld world, conditionsToAccessThePuzzle access)
    {
        world.Manager.currentPuzzle = access;
        access.b_PuzzleIsActivated = true;
        world.RunFrame();
    }

    /// <summary>
    /// Undoes both conditions of Focus, then gives the target one frame to restore its icon and
    /// text.
    /// </summary>
    private static void Leave(InteractionWorld world, conditionsToAccessThePuzzle access)
    {
        world.Manager.currentPuzzle = null;
        access.b_PuzzleIsActivated = false;
        world.RunFrame();
    }

    [Fact]
    public void Focusing_shows_the_feedback_text_and_hides_the_icon_and_leaving_undoes_both()
    {
        using var world = new InteractionWorld();
        var (_, access, icon, text) = Painting(world);
        // One frame passes out of focus first, so the component sees the focus below as a change.
        world.RunFrame();
        Focus(world, access);

        Assert.False(icon.ActiveSelf);
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal(world.Manager.currentFeedback!.r_Title(0, 2), text.Text);
        // Without this the comparison above would also pass if the looked-up entry and the shown
        // text were both empty.
        Assert.NotEqual("", text.Text);

        Leave(world, access);
        Assert.True(icon.ActiveSelf);
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void The_voice_line_plays_once_while_the_text_shows_again_on_every_visit()
    {
        using var world = new InteractionWorld();
        var (target, access, _, text) = Painting(world);
        world.RunFrame();
        Focus(world, access);
        Assert.True(target.alreadyPlayed);
        Leave(world, access);
        // alreadyPlayed is set by now, so this visit shows that the flag does not hold back the
        // text.
        Focus(world, access);
        Assert.NotEqual("", text.Text);
    }

    [Fact]
    public void Nothing_shows_while_paused_or_for_another_puzzle()
    {
        using var world = new InteractionWorld();
        var (target, access, icon, _) = Painting(world);
        world.RunFrame();
        world.Manager.onlyPauseGame();
        // Both focus conditions hold here, so the pause alone keeps the icon in place.
        Focus(world, access);
        Assert.True(icon.ActiveSelf);
        world.Manager.onlyUnPauseGame();
        // The painting's own b_PuzzleIsActivated is still true; only the manager's current puzzle
        // differs, and that is enough to keep it quiet.
        world.Manager.currentPuzzle = world.Runtime.CreateObject("Other").AddComponent<conditionsToAccessThePuzzle>();
        world.RunFrame();
        Assert.True(icon.ActiveSelf);
        Assert.False(target.alreadyPlayed);
    }

    [Fact]
    public void Loading_marks_the_object_restored_in_the_level_list_and_nothing_when_unlisted()
    {
        using var world = new InteractionWorld();
        var (target, _, _, _) = Painting(world);
        var level = world.Runtime.CreateObject("LevelManager").AddComponent<LevelManager>();
        world.Manager._levelManager = level;
        // With both level lists empty the object is not found, and the call has to return without
        // adding a state or throwing.
        target.saveSystemInitGameObject("anything");
        Assert.Empty(level.listState);

        // The lists are paired by index: the painting is second among the objects, so loading sets
        // the second state and leaves the door's alone.
        level.listOfGameObjectForSaveSystem.AddRange([world.Runtime.CreateObject("Door"), target.GameObject]);
        level.listState.AddRange([false, false]);
        target.saveSystemInitGameObject("");
        Assert.Equal([false, true], level.listState);
        Assert.Equal("", target.ReturnSaveData());
    }

    [Fact]
    public void A_follower_covers_damping_times_frame_time_of_the_way_each_frame_and_all_of_it_past_one()
    {
        using var world = new InteractionWorld();
        var target = world.Viewpoint("Target", new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        var near = world.Runtime.CreateObject("Near").AddComponent<Zel_Cam_Follow>();
        near.target = target;
        near.rotationDamping = 6; // 6 × 1/60 = a tenth of the way per frame
        var snap = world.Runtime.CreateObject("Snap").AddComponent<Orvo_Cam_Follow>();
        snap.orvotarget = target;
        // 600 × 1/60 is 10, ten times the way. Held to 1, it lands the follower on the target at
        // 10 and not far beyond it.
        snap.orvorotationDamping = 600;
        world.RunFrame();

        // A tenth of the 10 units between the follower's start at the origin and the target.
        Assert.Equal(1, near.Transform.Position.X, 3);
        Assert.Equal(10, snap.Transform.Position.X, 3);
        Assert.True(Quaternion.Dot(target.Transform.Rotation, snap.Transform.Rotation) > 0.9999f);
    }
}
