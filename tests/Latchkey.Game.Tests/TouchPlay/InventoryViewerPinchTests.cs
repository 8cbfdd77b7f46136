/*
 * Opens an inventory item in the viewer by taps, spreads two fingers over it, and checks that the
 * zoom grows while the viewer stays on top. TouchGame's taps drive finger 0 alone, so the pinch
 * goes to the input directly, with both fingers reported before the frame that reads them.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>On touch, an item examined from the inventory zooms with two fingers as one examined in the world does.</summary>
public sealed class InventoryViewerPinchTests
{
    [Fact]
    public void Two_fingers_spreading_bring_the_item_closer()
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        // The item number and its visible flag go into two separate lists, so both get an entry.
        touch.Manager.currentPlayerInventoryList.Add(0); // the brass key
        touch.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var viewer = touch.Manager.cameraViewer3D!;
        var input = touch.Game.Runtime.Input;

        touch.Tap(TouchGame.InventoryButton, 0.5f);
        touch.Tap(TouchGame.Slot0, 0.3f);
        touch.Tap(TouchGame.Examine, 0.5f);
        Assert.Equal("InventoryViewer3D", touch.Top);
        Assert.True(viewer.turnTableIsActivated && viewer.currentGameObject != null, "the item did not show");
        float before = viewer.currentZoom;

        input.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(560, 360), Vector2.Zero));
        input.AddTouch(new Touch(1, TouchPhase.Began, new Vector2(720, 360), Vector2.Zero));
        touch.Game.Host.RunFrame();
        // The fingers start 160 pixels apart and each moves 10 pixels outwards per step, so after
        // four steps they are at 520 and 760, 240 apart. That is a spread of 1.5 times, and the
        // check below asks for a zoom of more than 1.3 times.
        for (int step = 1; step <= 4; step++)
        {
            input.AddTouch(new Touch(0, TouchPhase.Moved, new Vector2(560 - 10 * step, 360), new Vector2(-10, 0)));
            input.AddTouch(new Touch(1, TouchPhase.Moved, new Vector2(720 + 10 * step, 360), new Vector2(10, 0)));
            touch.Game.Host.RunFrame();
        }
        input.AddTouch(new Touch(0, TouchPhase.Ended, new Vector2(520, 360), Vector2.Zero));
        input.AddTouch(new Touch(1, TouchPhase.Ended, new Vector2(760, 360), Vector2.Zero));
        touch.Game.Host.RunFrames(2);

        Assert.True(viewer.currentZoom > before * 1.3f, $"zoom went from {before} to {viewer.currentZoom}");
        Assert.True(viewer.turnTableIsActivated, "the two fingers closed the viewer as a double tap");
        Assert.Equal("InventoryViewer3D", touch.Top);
    }
}
