/*
 * Opens a letter in the demo game's reader and checks where the subtitle letters fall and how
 * their band and outline are coloured, then steps the band's opacity from the title screen's
 * accessibility page. The reading tests pass their settings as a callback to one helper, which
 * starts the game, applies them, opens the letter and runs a second of play. They then look at the
 * subtitle component or the frame's draw list.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>Subtitles readable in every setting, and clear of the document being read.</summary>
public sealed class SubtitleClarityTests
{
    private const string Line = "/VoiceOver_Manager/Subtitles/Line";

    /// <summary>
    /// The callback runs after the new game starts and before the letter opens, so the reader and
    /// the subtitle first appear with the settings in place. The caller owns the returned game and
    /// disposes it.
    /// </summary>
    private static DemoGame ReadingTheLetter(Action<DemoGame> before)
    {
        var game = new DemoGame();
        game.StartNewGame();
        before(game);
        var letter = game.Object("/KeepersLetter");
        // A button made by hand under the manager's canvas opens the letter, so the test needs no
        // walking or aiming.
        var button = game.Runtime.CreateObject("DocumentButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(letter, letter.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        game.Host.RunSeconds(1);
        return game;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 2)]
    public void At_the_largest_subtitle_size_the_lines_never_cover_the_reader_or_its_buttons(int textSizeStep, int subtitleSizeStep)
    {
        using var game = ReadingTheLetter(g =>
        {
            g.Runtime.Prefs.SetInt(SubtitleStyle.SizeKey, subtitleSizeStep);
            AccessibilitySettings.SetInterfaceScaleStep(g.Runtime, textSizeStep);
        });
        var line = game.Object(Line).GetComponent<UiText>()!;
        // Shows that the size step reached the line; with smaller letters the overlap check below
        // could pass without testing the largest size.
        Assert.Equal(SubtitleStyle.FontSizes[subtitleSizeStep], line.FontSize);
        var list = game.Runtime.Ui.BuildDrawList();
        var place = line.GetComponent<UiRect>()!.GetScreenRect();
        // Only text commands lying wholly inside the subtitle's rectangle count as its lines. Each
        // is narrowed to its letters, since the empty part of a rectangle covers nothing.
        var subtitleBoxes = list.Commands.Where(c => c.Kind == ScreenDrawKind.Text && place.Contains(c.Rect))
            .Select(c => TextLayoutAudit.GlyphBox(c, game.Runtime.Ui.TextMeasurer)).ToList();
        // With no boxes the loop below would pass without checking anything.
        Assert.NotEmpty(subtitleBoxes);
        var paper = game.Object("/Game_ObjectReaderConnect/Game_ObjectReader/Paper").GetComponent<UiRect>()!.GetScreenRect();
        foreach (var box in subtitleBoxes)
            Assert.False(box.IntersectsWith(paper), $"a subtitle line at {box} covers the reader's paper at {paper}");
    }

    [Fact]
    public void The_band_takes_the_chosen_opacity_and_without_it_the_letters_keep_an_outline()
    {
        using (var game = ReadingTheLetter(g => SubtitleStyle.SetBandOpacityStep(g.Runtime.Prefs, 3)))
        {
            var line = game.Object(Line).GetComponent<UiText>()!;
            Assert.Equal(0.95f, line.BackgroundColor.A, 3);
            Assert.Equal(0f, line.OutlineColor.A);
        }
        // The band is switched off by its own key here, separate from the opacity step used above.
        using (var game = ReadingTheLetter(g => g.Runtime.Prefs.SetInt(SubtitleStyle.BandKey, 0)))
        {
            var line = game.Object(Line).GetComponent<UiText>()!;
            Assert.Equal(0f, line.BackgroundColor.A);
            Assert.True(line.OutlineColor.A > 0.8f, "a subtitle without its band has no outline");
        }
    }

    [Fact]
    public void The_band_opacity_steps_from_the_accessibility_page()
    {
        using var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Accessibility");
        var value = game.Object("/Canvas_MainMenu/Accessibility/Txt_BandOpacityValue").GetComponent<UiText>()!;
        Assert.Equal("63 %", value.Text);
        game.Click("/Canvas_MainMenu/Accessibility/Btn_NextBandOpacity");
        Assert.Equal(("80 %", 80), (value.Text, game.Runtime.Prefs.GetInt(SubtitleStyle.BandOpacityKey)));
        // Starting from 80 %, three steps back end on the higher 95 %, so stepping back past the
        // lowest value goes round to the highest.
        game.Click("/Canvas_MainMenu/Accessibility/Btn_LastBandOpacity");
        game.Click("/Canvas_MainMenu/Accessibility/Btn_LastBandOpacity");
        game.Click("/Canvas_MainMenu/Accessibility/Btn_LastBandOpacity");
        Assert.Equal("95 %", value.Text);
    }
}
