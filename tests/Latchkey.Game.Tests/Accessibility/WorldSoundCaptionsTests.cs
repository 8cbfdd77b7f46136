using System.Numerics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;
using Latchkey.Game.Demo;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// The tower's sounds that carry meaning are captioned and kept in the diary's messages: the steps that cross the
/// gallery overhead when the player comes to the stair, the pursuer's steps while nobody sees it (below the gallery, or
/// behind, left or right of the player on its floor), and the gallery gate opening out of sight.
/// </summary>
public sealed class WorldSoundCaptionsTests
{
    private static readonly Vector3 StairFoot = new(-4.6f, 0, 3f);

    private static string Line(DemoGame game) => game.Object("/Captions/Line").GetComponent<UiText>()!.Text;

    private static bool LineShown(DemoGame game) => game.Object("/Captions/Line").ActiveInHierarchy;

    private static string Caption(DemoGame game, int id) => game.Manager.currentFeedback!.r_Title(game.Manager.currentLanguage, id);

    private static int Count(DemoGame game, string caption) => MessageLog.Of(game.Runtime).Entries.Count(e => e == caption);

    [Theory]
    [InlineData(0, "[Slow steps cross the floor above]")]
    [InlineData(1, "[Des pas lents traversent l'étage au-dessus]")]
    public void At_the_foot_of_the_stair_steps_cross_the_floor_above_once_in_the_language_of_play(int language, string caption)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        game.Manager.currentLanguage = language;
        var steps = game.Object("/StepsAbove/Steps");
        Assert.True(steps.Transform.Position.Y >= 3f, "the steps are not on the floor above");

        game.PutCharacterAt(new Vector3(-3f, 0, 1.2f));
        game.PutCharacterAt(StairFoot);
        game.Host.RunFrames(3);
        Assert.Equal((caption, true), (Line(game), LineShown(game)));
        Assert.Equal(1, Count(game, caption));

        // Out and in again: nothing more walks up there.
        game.PutCharacterAt(new Vector3(-3f, 0, 1.2f));
        game.Host.RunSeconds(6);
        game.PutCharacterAt(StairFoot);
        game.Host.RunFrames(3);
        Assert.Equal(1, Count(game, caption));
    }

    [Fact]
    public void With_captions_off_the_steps_above_reach_the_diarys_messages_and_no_line_shows()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        AccessibilitySettings.SetCaptions(game.Runtime, false);
        game.PutCharacterAt(StairFoot);
        game.Host.RunFrames(3);
        Assert.False(LineShown(game), "a caption showed with captions off");
        Assert.Equal(1, Count(game, "[Slow steps cross the floor above]"));
    }

    /// <summary>Where the player stands and looks decides what the pursuer's steps are said to be, or that it stays still.</summary>
    [Theory]
    [InlineData("on the gallery, facing the lamp", 2.6f, 3.0f, 3.0f, 4.5f, 4.6f, 3.0f, 66)]
    [InlineData("east of the column, facing the east wall", 4.6f, 0f, 1.2f, 6.8f, 1.4f, 1.2f, 69)]
    [InlineData("east of the column, facing north", 4.6f, 0f, 1.2f, 4.6f, 1.4f, 6.8f, 70)]
    [InlineData("east of the column, facing south", 4.6f, 0f, 1.2f, 4.6f, 1.4f, -6.5f, 71)]
    public void The_pursuers_steps_out_of_sight_are_captioned_by_where_they_are(string where, float x, float y, float z,
        float lookX, float lookY, float lookZ, int captionId)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        AimAtObjectTests.AimAt(game, new Vector3(x, y, z), new Vector3(lookX, lookY, lookZ));
        var pursuer = game.Object("/PursuerRound/Pursuer");
        var start = pursuer.Transform.Position;

        game.Host.RunSeconds(4);

        Assert.True(Vector3.Distance(start, pursuer.Transform.Position) > 1f, $"the pursuer did not walk while the player stood {where}");
        string caption = Caption(game, captionId);
        Assert.Equal(1, Count(game, caption));
        Assert.Equal(caption, Line(game));
        Assert.False(MessageLog.Of(game.Runtime).Entries.Any(e => e.StartsWith("[Slow steps") && e != caption), $"another steps caption {where}");
        // Walking on, it is not captioned again within half a minute.
        game.Host.RunSeconds(10);
        Assert.Equal(1, Count(game, caption));
    }

    [Fact]
    public void Turning_round_gives_the_new_side_of_the_steps_only_after_a_quiet_while()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var from = new Vector3(4.6f, 0, 1.2f);
        AimAtObjectTests.AimAt(game, from, new Vector3(4.6f, 1.4f, 6.8f));
        game.Host.RunSeconds(2);
        Assert.Equal([Caption(game, 70)], StepCaptions(game));

        AimAtObjectTests.AimAt(game, from, new Vector3(4.6f, 1.4f, -6.5f));
        game.Host.RunSeconds(2);
        Assert.Equal([Caption(game, 70)], StepCaptions(game));
        game.Host.RunSeconds(5);
        Assert.Equal([Caption(game, 70), Caption(game, 71)], StepCaptions(game));
    }

    private static List<string> StepCaptions(DemoGame game) =>
        MessageLog.Of(game.Runtime).Entries.Where(e => e.StartsWith("[Slow steps")).ToList();

    /// <summary>The arrival's voice zone lies between the arrival and the east of the figure's round: a zone hides nothing.</summary>
    [Theory]
    [InlineData("beside the arrival zone", -1.5f, -4.5f)]
    [InlineData("through the arrival zone", 2f, -4.4f)]
    public void Watched_the_pursuer_stands_still_and_makes_no_steps_to_caption(string where, float x, float z)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pursuer = game.Object("/PursuerRound/Pursuer");
        AimAtObjectTests.AimAt(game, new Vector3(x, 0, z), pursuer.Transform.Position + new Vector3(0, 1.2f, 0));
        var steps = pursuer.FindChild("Steps")!.GetComponent<PursuerSteps>()!;
        Assert.NotNull(steps);
        var start = pursuer.Transform.Position;

        game.Host.RunSeconds(4);

        Assert.True(Vector3.Distance(start, pursuer.Transform.Position) < 0.3f, $"the pursuer watched {where} walked");
        Assert.DoesNotContain(MessageLog.Of(game.Runtime).Entries, e => e.StartsWith("[Slow steps"));
    }

    /// <summary>
    /// Its steps say "out of sight" only when it is: looked at from aside, beyond the gaze that holds it but on the
    /// screen, it walks uncaptioned; hidden by the column straight ahead, it walks and is captioned as ahead.
    /// </summary>
    [Theory]
    [InlineData("at the edge of the picture, through the arrival zone", 2f, -4.4f, 40f, -1)]
    [InlineData("straight ahead behind the column", 1.1f, 0.3f, 0f, 67)]
    public void The_pursuers_steps_say_out_of_sight_only_while_nothing_of_it_shows(string where, float x, float z, float degreesAside, int captionId)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pursuer = game.Object("/PursuerRound/Pursuer");
        AimAtObjectTests.AimAt(game, new Vector3(x, 0, z), pursuer.Transform.Position + new Vector3(0, 1.2f, 0));
        var start = pursuer.Transform.Position;

        bool inThePicture = KeepLookingAside(game, pursuer, degreesAside, seconds: 6);

        Assert.True(inThePicture, $"the pursuer's place left the picture {where}");
        Assert.True(Vector3.Distance(start, pursuer.Transform.Position) > 1f, $"the pursuer did not walk {where}");
        Assert.Equal(captionId < 0 ? [] : [Caption(game, captionId)], StepCaptions(game));
    }

    /// <summary>
    /// Turns the view every frame to <paramref name="degreesAside"/> right of the figure's middle for a while; true when
    /// its middle stayed within the picture the whole time, whether or not something stood in front of it.
    /// </summary>
    private static bool KeepLookingAside(DemoGame game, Latchkey.Engine.SceneObject figure, float degreesAside, float seconds)
    {
        var movement = game.Player.GetComponent<characterMovement>()!;
        var camera = game.Runtime.Drawing.MainCamera!;
        bool onScreen = true;
        for (int frame = 0; frame < (int)(seconds / game.Host.FrameSeconds); frame++)
        {
            var middle = figure.Transform.Position + new Vector3(0, 1.1f, 0);
            var look = middle - camera.Transform.Position;
            game.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(look.X, look.Z) + degreesAside * MathF.PI / 180f);
            movement.mouseY = MathF.Atan2(-look.Y, new Vector2(look.X, look.Z).Length()) * 180f / MathF.PI;
            game.Host.RunFrame();
            var at = camera.WorldToScreenPoint(middle, game.Runtime.Screen.Width, game.Runtime.Screen.Height);
            onScreen &= at.Z > 0 && at.X > 0 && at.X < game.Runtime.Screen.Width && at.Y > 0 && at.Y < game.Runtime.Screen.Height;
        }
        return onScreen;
    }

    /// <summary>The crate by the round stands unseen until the gauge's plate shows it: until then the eye goes through it.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_crate_that_is_shown_hides_the_figures_legs(bool crateShown, bool legsSeen)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var crate = game.Object("/Props/Crate");
        Assert.False(crate.ActiveSelf, "the crate shows from the start");
        if (crateShown) crate.GetComponent<isObjectActivated>()!.ActivateObject();
        var pursuer = game.Object("/PursuerRound/Pursuer");
        pursuer.Transform.Position = new Vector3(-4.5f, 0, 0.5f);

        Assert.Equal(legsSeen, LineOfSight.Unblocked(game.Runtime, new Vector3(-1.5f, 1.6f, -4.2f), new Vector3(-4.5f, 0.2f, 0.5f), pursuer));
    }

    [Theory]
    [InlineData("facing the clockwork, the gate beside", false, true)]
    [InlineData("facing the gate", true, false)]
    public void The_gallery_gate_opening_is_captioned_unless_the_player_sees_it(string where, bool facingGate, bool captioned)
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var gate = game.Object("/GalleryGate/Gate");
        var clockwork = game.Object("/Clockwork");
        var target = facingGate ? gate.Transform.Position + new Vector3(0, 0.5f, 0) : clockwork.Transform.Position + new Vector3(0, 0.6f, 0);
        var from = facingGate ? gate.Transform.Position + new Vector3(-1.2f, 0, 0) : clockwork.Transform.Position + new Vector3(0, 0, 0.9f);
        AimAtObjectTests.AimAt(game, from, target);

        gate.GetComponent<objTranslateRotate>()!.MoveObject();
        game.Host.RunFrames(3);

        Assert.Equal(captioned ? 1 : 0, Count(game, "[A gate creaks open on the gallery]"));
        Assert.Equal(captioned, LineShown(game) && Line(game) == "[A gate creaks open on the gallery]");
    }
}
