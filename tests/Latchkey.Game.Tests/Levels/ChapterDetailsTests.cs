/*
 * Checks details of the first two levels on the real content: the opening text, the wall cabinet's
 * notice, the look of the way out and the piece types on two puzzle boards. The first two tests
 * start from the title as a player would, while the others start a level directly because they
 * only read its settled state. Where text matters, a test runs once for language 0 and once for
 * language 1.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.PlayLevels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Levels;

/// <summary>Small things a first play found: who the player is, a cabinet with nothing to find, and the board pieces' types.</summary>
public sealed class ChapterDetailsTests
{
    [Theory]
    [InlineData(0, "You are Ada")]
    [InlineData(1, "Vous êtes Ada")]
    public void The_opening_names_the_player_before_any_voice_line_calls_her_by_name(int language, string naming)
    {
        using var game = new DemoGame();
        game.Manager.currentLanguage = language;
        // Returning before the opening ends lets the loop below catch its second line while it is
        // on show; the language is set beforehand so that the text comes up in it.
        game.StartNewGame(throughTheOpening: false);
        Assert.True(game.Host.RunUntil(() => game.Object("/Canvas_TheBeginning/Line2").GetComponent<UiText>()!.Text.Contains(naming), maxFrames: 120),
            $"the opening reads \"{game.Object("/Canvas_TheBeginning/Line2").GetComponent<UiText>()!.Text}\"");
        // A missing audio source counts as silence, so only a voice that is playing fails the
        // test.
        Assert.False(game.Object("/VoiceOver_Manager").GetComponent<VoiceOver_Manager>()!.audiosourceVoiceOver?.IsPlaying ?? false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_wall_cabinet_says_it_holds_nothing_the_locks_need_the_first_time_it_opens(int language)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Manager.currentLanguage = language;
        var cabinet = game.Object("/WallCabinet/Back").Transform.Position;
        // Stands the player 1.5 units from the cabinet along negative X, at floor height, with the
        // view on its back panel, so that the key press is aimed at it.
        AimAtObjectTests.AimAt(game, new Vector3(cabinet.X - 1.5f, 0, cabinet.Z), cabinet);
        InputOnlyPlay.Tap(game, KeyCode.E);
        game.Host.RunSeconds(1.5f);
        Assert.True(NoticeText.Shown(game.Manager, 96), "the open cabinet says nothing");
    }

    [Theory]
    [InlineData(0, "beside the wall clock, under the small lamp")]
    [InlineData(1, "à côté de l'horloge, sous la petite lampe")]
    public void The_way_out_burns_a_lamp_over_a_mat_shows_the_dusk_outside_and_the_goal_line_names_it(int language, string named)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var lamp = game.Object("/LighthouseDoor/DoorLamp");
        Assert.True(lamp.ActiveInHierarchy && lamp.GetComponent<Latchkey.Engine.Rendering.Light>()!.Enabled, "no lamp burns over the way out");
        Assert.True(game.Object("/LighthouseDoor/Mat").ActiveInHierarchy);
        // The language is passed to the lookup directly, so the manager's current language need
        // not change.
        Assert.Contains(named, game.Manager.currentInfo!.r_Title(language, 274));
        Assert.Equal("pictures/props/doorway-dusk.png", game.Object("/DoorToLevel2/Glow").GetComponent<Latchkey.Engine.Rendering.MeshRenderer>()!.TexturePath);
    }

    [Theory]
    [InlineData(1, "/SignalChest")]
    [InlineData(2, "/Clockwork")]
    public void Every_piece_of_a_carried_pieces_board_carries_its_type_on_its_home(int level, string board)
    {
        using var game = DemoGame.StartedAt(level, level == 1 ? DemoGame.Level1 : DemoGame.Level2);
        var o = game.Object(board);
        // A board has either a gears or a logics puzzle; both lists are read as plain objects so
        // that the same checks serve the two.
        var types = o.GetComponent<GearsPuzzle>() is { } gears ? gears.pGearList.Cast<object?>() : o.GetComponent<LogicsPuzzle>()!.pLogicList;
        // The count comes first because an empty list would pass the null check.
        Assert.Equal(6, types.Count());
        Assert.DoesNotContain(null, types);
    }
}
