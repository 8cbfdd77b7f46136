/*
 * Checks the touch panel's labels, look-speed slider, layout and side buttons on a running level.
 * Each test builds its own touch game and starts a new game before it reads the panel, then drives
 * it with taps or raw touches, one touch event for each frame. Taps go through finger 0, while the
 * right stick is held with finger 1.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The touch panel of the demo levels as a player meets it.</summary>
public sealed class TouchPanelTests
{
    [Theory]
    [InlineData(0, "Menu", "Inventory", "Crouch", "Look speed")]
    [InlineData(1, "Menu", "Inventaire", "Se baisser", "Vitesse du regard")]
    public void EveryPanelButtonSaysWhatItDoesInTheChosenLanguage(int language, string menu, string inventory, string crouch, string lookSpeed)
    {
        using var touch = new TouchGame();
        // Language 0 is what the game starts with, so only 1 needs a step of the arrow. The choice
        // is made on the title's options page, before the new game starts.
        if (language == 1)
        {
            touch.Game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
            touch.Game.Click("/Canvas_MainMenu/Options/Btn_NextLanguage");
        }
        touch.Game.StartNewGame();

        string Label(string control) => touch.Game.Object($"/mobileCanvas/Panel/{control}/Label").GetComponent<UiText>()!.Text;
        Assert.Equal(menu, Label("Menu"));
        Assert.Equal(inventory, Label("Inventory"));
        Assert.Equal(crouch, Label("Crouch"));
        Assert.Equal(lookSpeed, Label("Sensitivity"));
    }

    [Fact]
    public void TheLookSpeedSliderSetsHowFastTheRightStickTurnsTheView()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        var input = touch.Game.Runtime.Input;
        var stick = new Vector2(1110, 560);

        // Holds the right stick halfway to the right for 31 frames: the degrees the body turned.
        float Turn()
        {
            float before = touch.Game.Player.Transform.EulerAngles.Y;
            input.AddTouch(new Touch(1, TouchPhase.Began, stick, Vector2.Zero));
            touch.Game.Host.RunFrame();
            input.AddTouch(new Touch(1, TouchPhase.Moved, stick + new Vector2(55, 0), new Vector2(55, 0)));
            touch.Game.Host.RunFrame();
            // The touch is reported again before each frame to keep the stick held; with the Moved
            // frame above this makes 31 frames.
            for (int i = 0; i < 30; i++)
            {
                input.AddTouch(new Touch(1, TouchPhase.Stationary, stick + new Vector2(55, 0), Vector2.Zero));
                touch.Game.Host.RunFrame();
            }
            input.AddTouch(new Touch(1, TouchPhase.Ended, stick + new Vector2(55, 0), Vector2.Zero));
            touch.Game.Host.RunSeconds(0.2f);
            // Adding 360 before the remainder keeps a turn across the zero mark positive: from 350
            // to 20 degrees gives 30. A turn to the left by 10 would read as 350 and fail the
            // range check below.
            return (touch.Game.Player.Transform.EulerAngles.Y - before + 360) % 360;
        }

        float atOne = Turn();
        // The lower bound proves the stick turns the view at all. The upper bound keeps the faster
        // turn below a full circle, 2.5 * 90 = 225, so the remainder cannot hide part of it.
        Assert.InRange(atOne, 5, 90);
        // The slider spans x 510 … 770 for 0.25 … 4: a tap at x 666 means 2.5.
        touch.Tap(new Vector2(666, 50), 0.2f);
        // The tap lies (666 - 510) / 260 = 0.6 along the slider, and 0.25 + 0.6 * 3.75 = 2.5. The
        // last argument is the number of decimals compared.
        Assert.Equal(2.5f, touch.Game.Runtime.Prefs.GetFloat("Sensitivity"), 2);
        Assert.Equal(2.5f * atOne, Turn(), 1);
    }

    [Fact]
    public void ThePanelsButtonsStayClearOfTheNoticesOfTakenThings()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        var notices = touch.Game.Object("/Canvas_PlayerInfos/Notices").GetComponent<infoUI>()!;
        notices.playAnimInfo("Brass key", infoUI.Inventory);
        notices.playAnimInfo("A letter to the keeper", infoUI.Diary);
        touch.Game.Host.RunSeconds(2);
        // Both notices must still be listed at this moment, since Assert.All passes on an empty
        // list and the overlap check would then prove nothing.
        Assert.Equal(2, notices.listUi_Info.Count);

        foreach (var control in new[] { "Menu", "Inventory", "Sensitivity", "Crouch" })
        {
            var button = touch.Game.Object($"/mobileCanvas/Panel/{control}").GetComponent<UiRect>()!.GetScreenRect();
            Assert.All(notices.listUi_Info, n => Assert.False(n.GetScreenRect().IntersectsWith(button), $"a notice covers {control}"));
        }
    }

    [Fact]
    public void TheSideStepButtonsShowOnlyWhenTheLeftStickDoesNotMove()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        var left = touch.Game.Object("/mobileCanvas/Panel/Left");
        var right = touch.Game.Object("/mobileCanvas/Panel/Right");
        Assert.False(left.ActiveSelf || right.ActiveSelf, "side buttons that do nothing while the stick moves the player");
        Assert.True(touch.Game.Object("/mobileCanvas/Panel/Forward").ActiveSelf);

        var movement = touch.Game.Player.GetComponent<characterMovement>()!;
        movement.b_MobileMovement_Stick = false;
        // The panel was already set up with the stick moving the player, so it is initialised
        // again after the flag changes.
        touch.Game.Object("/mobileCanvas").GetComponent<canvasMobileConnect>()!.initializedCanvasMobile();
        Assert.True(left.ActiveSelf && right.ActiveSelf);
        touch.Game.Host.RunSeconds(0.3f);
        var start = touch.Game.Player.Transform.Position;
        var input = touch.Game.Runtime.Input;
        var at = new Vector2(250, 365);
        input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
        // The finger stays down for all 40 frames and is not lifted, so the distance is read while
        // the button is still held.
        for (int i = 0; i < 40; i++)
        {
            touch.Game.Host.RunFrame();
            input.AddTouch(new Touch(0, TouchPhase.Stationary, at, Vector2.Zero));
        }
        Assert.True(Vector3.Distance(start, touch.Game.Player.Transform.Position) > 0.3f, "the right button did not move the player");
    }
}
