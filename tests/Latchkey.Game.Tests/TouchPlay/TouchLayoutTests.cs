/*
 * Checks the touch panel's layout settings from several sides. One test changes them by taps on
 * the options page and then walks with the moved stick; another sets them in one game and reads
 * them in a second over the same data folder. The rest check geometry: controls on screen and
 * apart, texts that hold at the largest interface scale, and arbitrary stored values that still
 * give a usable layout. Expected pixels assume the 1280 x 720 window, so x = 640 is its middle.
 */
using System.Drawing;
using System.Numerics;
using CsCheck;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Accessibility;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The touch panel's layout, chosen on the options' touch controls page: the move stick's side and the buttons' size.</summary>
public sealed class TouchLayoutTests
{
    private const string Page = "/Canvas_MainMenu/TouchControls";
    /// <summary>
    /// Names of controls under the panel, used as path endings by RectOf. These are the ones
    /// checked against arbitrary stored values; together with Top they are checked for overlap.
    /// </summary>
    private static readonly string[] Corner = ["LeftStick", "RightStick", "Forward", "Backward", "Left", "Right", "Crouch"];
    private static readonly string[] Top = ["Menu", "Inventory", "Diary", "Sensitivity"];

    private static RectangleF RectOf(DemoGame game, string control) =>
        game.Object("/mobileCanvas/Panel/" + control).GetComponent<UiRect>()!.GetScreenRect();

    private static string Shown(DemoGame game, string path) => game.Object(path).GetComponent<UiText>()!.Text;

    /// <summary>From the game: the panel's Menu button, Options, then the touch controls page, all by taps.</summary>
    private static void OpenThePage(TouchHands hands)
    {
        // The order matters: a tap lands on whatever is at the control's place, so the page
        // holding the next button must be open first. The half second after a tap gives it time to
        // open.
        hands.TapControl("/mobileCanvas/Panel/Menu", 0.5f);
        hands.TapControl("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Options", 0.5f);
        hands.TapControl("/Canvas_MainMenu/Options/Btn_TouchControls", 0.5f);
    }

    [Theory]
    [InlineData(0, "Move stick", "On the left", "On the right", "Touch controls", "Right pad  walk     Left pad  look")]
    [InlineData(1, "Joystick de marche", "À gauche", "À droite", "Commandes tactiles", "Zone droite  marcher     Zone gauche  regarder")]
    public void The_page_moves_the_stick_to_the_right_and_enlarges_the_buttons_and_a_thumb_walks_with_it(
        int language, string row, string left, string right, string header, string card)
    {
        using var touch = new TouchGame();
        var game = touch.Game;
        game.StartNewGame();
        touch.Manager.currentLanguage = language;
        touch.Manager.updateUITexts();
        var hands = new TouchHands(game);
        hands.Tap(TouchHands.Open, 0.5f);
        // Measured before the change, as the base for the 1.3 times width checked later.
        var stickBefore = RectOf(game, "LeftStick");

        OpenThePage(hands);
        Assert.Equal("TouchControls", touch.Top);
        Assert.Equal(header, Shown(game, Page + "/Txt_Header"));
        Assert.Equal(row, Shown(game, Page + "/Txt_Side"));
        Assert.Equal(left, Shown(game, Page + "/Txt_SideValue"));
        hands.TapControl(Page + "/Btn_NextSide");
        Assert.Equal(right, Shown(game, Page + "/Txt_SideValue"));
        // Two steps up lead from 100 through 115 to 130 percent.
        hands.TapControl(Page + "/Btn_NextButtonSize");
        hands.TapControl(Page + "/Btn_NextButtonSize");
        Assert.Equal("130 %", Shown(game, Page + "/Txt_ButtonSizeValue"));
        hands.TapControl(Page + "/Btn_Back", 0.5f);
        hands.TapControl("/Canvas_MainMenu/Options/Btn_Back", 0.5f);
        hands.TapControl("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Resume", 0.5f);
        Assert.True(touch.Top == null, $"the Back buttons and Resume did not lead back to the game (at {touch.Top})");

        var move = RectOf(game, "LeftStick");
        Assert.True(move.X > 640, $"the move stick stayed at {move}");
        Assert.True(RectOf(game, "RightStick").Right < 640, "the look stick did not move to the left");
        Assert.Equal(stickBefore.Width * 1.3f, move.Width, 1);
        var start = game.Player.Transform.Position;
        // WalkTo stops a leg once it is less than 0.25 from the goal, so a 1.5 walk covers about
        // 1.25, just over the 1.2 asked for below. It looks up the stick's rectangle when the leg
        // starts, so the thumb lands where the stick now is.
        hands.WalkTo(start + game.Player.Transform.Forward * 1.5f);
        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) > 1.2f, "a thumb on the moved stick did not walk");

        // The controls card, shown again from the menu, names the sides as they now are.
        hands.TapControl("/mobileCanvas/Panel/Menu", 0.5f);
        hands.TapControl("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Controls", 0.3f);
        Assert.StartsWith(card, Shown(game, "/Canvas_ControlsCard/Card/Touch"));
    }

    [Fact]
    public void The_layout_is_kept_after_a_restart()
    {
        // Both games get the same fresh folder, so the second can know the layout only from what
        // the first stored there.
        var data = Directory.CreateTempSubdirectory("latchkey-touch-layout-").FullName;
        try
        {
            // The block disposes of the first game before the second opens the same folder.
            using (var first = new DemoGame(data, touchBuild: true))
            {
                TouchLayoutSettings.SetMoveStickOnTheRight(first.Runtime, true);
                TouchLayoutSettings.SetButtonSizeStep(first.Runtime, 1);
                first.Runtime.Prefs.Save();
            }
            using var again = new DemoGame(data, touchBuild: true);
            again.StartNewGame();
            var move = RectOf(again, "LeftStick");
            Assert.True(move.X > 640, $"the move stick is back at {move}");
            // The stick is 220 wide at normal size, so one step up gives 220 * 1.15 = 253.
            Assert.Equal(220 * 1.15f, move.Width, 1);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void At_every_size_and_side_the_controls_stay_on_screen_and_clear_of_each_other(bool moveOnTheRight, int size)
    {
        using var touch = new TouchGame();
        var game = touch.Game;
        game.StartNewGame();
        // The side-step buttons show for a player who walks with the buttons: they must fit too.
        game.Player.GetComponent<characterMovement>()!.b_MobileMovement_Stick = false;
        // Called after the flag changes, so that the panel is set up again for walking with the
        // buttons.
        game.Object("/mobileCanvas").GetComponent<canvasMobileConnect>()!.initializedCanvasMobile();
        TouchLayoutSettings.SetMoveStickOnTheRight(game.Runtime, moveOnTheRight);
        TouchLayoutSettings.SetButtonSizeStep(game.Runtime, size);
        game.Host.RunFrame();

        var rects = Corner.Concat(Top).Select(c => (c, RectOf(game, c))).ToList();
        var screen = new RectangleF(0, 0, 1280, 720);
        foreach (var (name, rect) in rects) Assert.True(screen.Contains(rect), $"{name} at {rect} leaves the screen");
        // The ordinal comparison takes each pair of names once and skips a control paired with
        // itself: 11 controls give 55 pairs.
        foreach (var (a, ra) in rects)
            foreach (var (b, rb) in rects)
                if (string.CompareOrdinal(a, b) < 0) Assert.False(ra.IntersectsWith(rb), $"{a} {ra} covers {b} {rb}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_largest_text_size_the_panel_the_options_page_and_the_touch_page_hold_in_the_touch_build(bool french)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1, touchBuild: true);
        // Set before the scale changes and the audits run, so that they measure text with this
        // measurer.
        game.Runtime.Ui.TextMeasurer = FontAdvanceMeasurer.Game;
        if (french) game.Click(FrameContrast.Canvas + "/Options/Btn_NextLanguage");
        AccessibilitySettings.SetInterfaceScaleStep(game.Runtime, AccessibilitySettings.InterfaceScales.Length - 1);
        game.Host.RunFrames(2);
        // In play the panel's own labels hold at that size too.
        var labels = game.Object("/mobileCanvas").GetComponentsInChildren<UiText>().Select(t => $"\"{t.Text}\"").ToList();
        // The audit covers the whole runtime, so only faults that quote the text of one of the
        // panel's labels are kept. The quotes stop a short label from matching inside a longer
        // text.
        var faults = TextLayoutAudit.Faults(game.Runtime).Where(f => labels.Any(f.Contains)).Select(f => "the panel: " + f).ToList();

        // The menu as the panel's Menu button opens it, which puts the panel away meanwhile.
        new TouchHands(game).TapControl("/mobileCanvas/Panel/Menu", 0.5f);
        var menu = game.Object(FrameContrast.Canvas).GetComponent<Menu_Manager>()!;
        foreach (var page in (string[])["Options", "TouchControls"])
        {
            menu.GoToOtherPage(menu.r_PageByName(page));
            game.Host.RunFrames(2);
            // The audit runs inside the loop, once for each frame EveryFocus yields, so a fault
            // that shows only with a certain control focused is caught too.
            foreach (var frame in FrameContrast.EveryFocus(game, game.Object(FrameContrast.Canvas + "/" + page)))
                faults.AddRange(TextLayoutAudit.Faults(game.Runtime).Select(f => $"{frame.Shows}: {f}"));
        }
        Assert.True(game.Object(FrameContrast.Canvas + "/Options/Btn_TouchControls").ActiveSelf, "the touch build hides its own page's button");
        // Faults are gathered over the panel and both pages and reported together, without repeats
        // and cut to 20, so one run shows more than the first problem.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    /// <summary>Whatever the store holds under the layout keys, reading never throws and lays the panel out on screen.</summary>
    [Fact]
    public void Stored_values_of_any_kind_read_as_a_layout_on_screen()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1, touchBuild: true);
        var runtime = game.Runtime;
        string[] keys = [TouchLayoutSettings.SideKey, TouchLayoutSettings.ButtonSizeKey];
        var value = StoredPreferences.AnyValue((-1, 2), (90, 140));
        var screen = new RectangleF(0, 0, 1280, 720);
        // A sample is a list of up to four writes, each a key index and a value. The list may be
        // empty, leave a key out or write the same key twice.
        Gen.Select(Gen.Int[0, keys.Length - 1], value).Array[0, 4].Sample(writes =>
        {
            StoredPreferences.Replace(runtime.Prefs, keys, writes);
            TouchLayoutSettings.Apply(runtime);
            // Sizes are listed in percent and the scale is a factor, so 130 matches 1.3. Whatever
            // was stored, the scale must be one of the listed sizes, not merely near one.
            Assert.Contains(TouchLayoutSettings.ButtonScale(runtime), TouchLayoutSettings.ButtonSizes.Select(p => p / 100f));
            foreach (var control in Corner)
                Assert.True(screen.Contains(RectOf(game, control)), $"{control} at {RectOf(game, control)}");
        }, iter: 500, threads: 1); // one store, so one thread
    }
}
