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
}
