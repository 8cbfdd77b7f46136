namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The double tap as the touch build's back gesture, on the real content.</summary>
public sealed class DoubleTapBackTests
{
    [Fact]
    public void ADoubleTapClosesTheInventoryAndThePauseMenuOneAtATime()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();

        touch.Tap(TouchGame.InventoryButton, 1f);
        Assert.Equal("Inventory", touch.Top);
        touch.DoubleTap(TouchGame.Open);
        Assert.Null(touch.Top);
        Assert.False(touch.Manager.b_Ingame_Pause);
        Assert.True(touch.Manager.canvasMobileInputs!.ActiveSelf);

        touch.Tap(TouchGame.MenuButton, 1f);
        Assert.Equal("MainMenuManager", touch.Top);
        touch.DoubleTap(TouchGame.Open);
        Assert.Null(touch.Top);
        Assert.False(touch.Manager.b_Ingame_Pause);

        // With nothing open, a double tap opens nothing.
        touch.DoubleTap(TouchGame.Open);
        Assert.Null(touch.Top);
    }

    [Fact]
    public void QuickTapsOnMenuButtonsAreNoDoubleTap()
    {
        using var touch = new TouchGame();
        var options = touch.Game.Object("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        var optionsAt = touch.Game.Runtime.Ui.HitTestAll(new(640, 414));
        Assert.Contains(options, optionsAt.SelectMany(o => new[] { o, o.Parent }));

        touch.Tap(new(640, 414), 0.2f);
        Assert.Equal("Options", touch.Top);
        touch.Tap(new(890, 220), 0.2f); // the next-language arrow, 0.3 s after the tap on Options
        Assert.Equal("Options", touch.Top);
        touch.Tap(new(890, 220), 1f);
        Assert.Equal("Options", touch.Top);

        // A double tap on the page's empty space still steps back.
        touch.DoubleTap(new(100, 680));
        Assert.Null(touch.Top);
    }
}
