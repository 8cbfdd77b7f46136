/*
 * Aims the player at the brass key and away from it, and reads the reticule's size and colour from
 * the HUD each time. The first test sets the size through AccessibilitySettings, while the second
 * picks the colour with the buttons of the accessibility page and returns to play before aiming.
 * Both look away, at the key and away again, so they show the growth and also that it is undone.
 */
using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>The reticule tells "can use" by its size, not by its hue alone, and its size and colour are the player's choice.</summary>
public sealed class ReticuleShapeTests
{
    /// <summary>
    /// The sizes are the resting widths: step 0 gives 12 units and step 2 gives 24.
    /// </summary>
    [Theory]
    [InlineData(0, 12f)]
    [InlineData(2, 24f)]
    public void Over_the_key_the_reticule_grows_and_looking_away_gives_back_the_chosen_size(int sizeStep, float rim)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        AccessibilitySettings.SetReticuleSizeStep(game.Runtime, sizeStep);
        var reticule = game.Manager.canvasPlayerInfos!.GameObject.FindChild("Reticule")!.GetComponent<UiRect>()!;
        var key = game.Object("/BrassKey");
        var from = key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 };

        // The aim point lies 2.5 beyond the key in Z. Seen from 0.3 to the side and 1 back, that
        // line passes about 0.2 beside the key's position, so the key is near the view but not
        // under the reticule.
        AimAtObjectTests.AimAt(game, from, key.Transform.Position + new Vector3(0, 0, 2.5f));
        Assert.Equal(rim, reticule.SizeDelta.X);
        AimAtObjectTests.AimAt(game, from, key.Transform.Position);
        // The width must at least double whatever size was chosen: 12 has to reach 24, and 24 has
        // to reach 48.
        Assert.True(reticule.SizeDelta.X >= rim * 2, $"over the key the reticule is {reticule.SizeDelta.X} units wide, as against {rim}");
        AimAtObjectTests.AimAt(game, from, key.Transform.Position + new Vector3(0, 0, 2.5f));
        Assert.Equal(rim, reticule.SizeDelta.X);
    }

    private const string Page = "/Canvas_MainMenu/Accessibility";

    /// <summary>
    /// The colour row steps forward and back round its four choices and names each in the language of play; in play the
    /// dot rests in the chosen colour and, over the key, grows in that colour fully opaque, then rests again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "White", "#ffffffd9", "#ffb52eff")]
    [InlineData(1, 0, "Yellow", "#ffe04dd9", "#ffe04dff")]
    [InlineData(2, 1, "Cyan", "#4de8ffd9", "#4de8ffff")]
    [InlineData(-1, 1, "Magenta", "#ff66f0d9", "#ff66f0ff")]
    [InlineData(-2, 1, "Cyan", "#4de8ffd9", "#4de8ffff")]
    public void The_chosen_colour_shows_at_rest_and_over_the_key_with_the_growth_kept(int steps, int language, string english, string rest, string usable)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Manager.currentLanguage = language;
        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Accessibility");
        // The sign picks the button and the size gives the number of clicks. With four choices
        // starting at white, one step back wraps round to magenta, and two steps either way meet
        // at cyan.
        for (int i = 0; i < Math.Abs(steps); i++) game.Click(Page + (steps > 0 ? "/Btn_NextReticuleColour" : "/Btn_LastReticuleColour"));
        int labelId = ReticuleColours.LabelIds[ReticuleColours.Choice(game.Runtime)];
        // The English name shows which colour was picked whatever the language of play; the next
        // check compares the label on the page in that language.
        Assert.Equal(english, game.Manager.currentInfo!.r_Title(0, labelId));
        Assert.Equal(game.Manager.currentInfo.r_Title(language, labelId), game.Object(Page + "/Txt_ReticuleColourValue").GetComponent<UiText>()!.Text);
        // The sample on the page must already show the resting colour, before the player goes back
        // to the game.
        Assert.Equal(rest, game.Object(Page + "/ReticuleSample/Dot").GetComponent<UiImage>()!.Color.ToHex());
        game.Click(Page + "/Btn_Back");
        game.Click("/Canvas_MainMenu/Options/Btn_Back");
        // The menus are left one by one, since the reticule reacts to the key only in play.
        game.Click("/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Resume");

        var hud = game.Manager.canvasPlayerInfos!.GameObject;
        var dot = hud.FindChild("Reticule")!.FindChild("Dot")!.GetComponent<UiImage>()!;
        var rim = hud.FindChild("Reticule")!.GetComponent<UiRect>()!;
        var key = game.Object("/BrassKey");
        var from = key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 };
        var away = key.Transform.Position + new Vector3(0, 0, 2.5f);
        AimAtObjectTests.AimAt(game, from, away);
        // Colour and width are compared as a pair. No size was set in this test, so the width at
        // rest is the default of 12.
        Assert.Equal((rest, 12f), (dot.Color.ToHex(), rim.SizeDelta.X));
        AimAtObjectTests.AimAt(game, from, key.Transform.Position);
        // The resting colour ends in d9, an alpha of 217 out of 255, and this one in ff, which is
        // opaque. White alone also changes hue over the key, to #ffb52e; the other choices keep
        // their own.
        Assert.Equal(usable, dot.Color.ToHex());
        Assert.True(rim.SizeDelta.X >= 24f, $"over the key the reticule is {rim.SizeDelta.X} units wide, as against 12");
        AimAtObjectTests.AimAt(game, from, away);
        Assert.Equal((rest, 12f), (dot.Color.ToHex(), rim.SizeDelta.X));
    }
}
