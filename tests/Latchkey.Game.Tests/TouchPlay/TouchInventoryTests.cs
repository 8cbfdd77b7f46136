/*
 * Gives the player one item, opens it in the viewer through the panel button, the slot and
 * Examine, and then steps back out. The backdrop and the first grid slot are checked on the way in
 * and out, since they must swap: backdrop on and slot off while the item shows, the reverse on the
 * inventory page.
 */
namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The inventory of the touch build: its panel button, a slot and Examine by tapping, the way back by double taps.</summary>
public sealed class TouchInventoryTests
{
    [Fact]
    public void AnItemExaminedByTappingShowsOverABackdropAndDoubleTapsStepBackToTheGame()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        touch.Manager.currentPlayerInventoryList.Add(0); // the brass key
        touch.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var backdrop = touch.Game.Object("/Canvas_MainMenu/Inventory/BlackScreen");
        var grid = touch.Game.Object("/Canvas_MainMenu/Inventory/Grid/Slot0");

        touch.Tap(TouchGame.InventoryButton, 0.5f);
        touch.Tap(TouchGame.Slot0, 0.3f);
        touch.Tap(TouchGame.Examine, 0.5f);
        Assert.Equal("InventoryViewer3D", touch.Top);
        Assert.NotNull(touch.Manager.cameraViewer3D!.currentGameObject);
        Assert.True(backdrop.ActiveSelf, "the page's texts and buttons show through the examined item");
        // Full alpha matters as well as being active: a translucent backdrop would let the page
        // show through.
        Assert.Equal(1, backdrop.GetComponent<Latchkey.Engine.UI.UiImage>()!.Color.A);
        Assert.False(grid.ActiveSelf);

        // One double tap goes back one page, so it takes two to get from the viewer through the
        // inventory to the game.
        touch.DoubleTap(TouchGame.Open);
        Assert.Equal("Inventory", touch.Top);
        Assert.False(backdrop.ActiveSelf);
        Assert.True(grid.ActiveSelf);

        touch.DoubleTap(TouchGame.Open);
        Assert.Null(touch.Top);
        Assert.False(touch.Manager.b_Ingame_Pause);
    }
}
