using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>On touch, an item examined from the inventory zooms with two fingers as one examined in the world does.</summary>
public sealed class InventoryViewerPinchTests
{
    [Fact]
    public void Two_fingers_spreading_bring_the_item_closer()
    {
        using var game = new DemoGame(touchBuild: true);
        game.StartNewGame();
        var manager = game.Manager;
        manager.currentPlayerInventoryList.Add(0);
        manager.currentPlayerInventoryObjectVisibleList.Add(true);
        var inventory = game.Object("/Canvas_MainMenu/inventoryAllEntryManager").GetComponent<inventoryALLEntry>()!;
        inventory.showInventory(true);
        game.Host.RunFrames(3);
        inventory.showinventoryEntry(0);
        inventory.showItem();
        game.Host.RunFrames(5);
        var viewer = manager.cameraViewer3D!;
        Assert.True(viewer.turnTableIsActivated);
        float before = viewer.currentZoom;

        var input = game.Runtime.Input;
        input.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(560, 360), Vector2.Zero));
        input.AddTouch(new Touch(1, TouchPhase.Began, new Vector2(720, 360), Vector2.Zero));
        game.Host.RunFrame();
        input.AddTouch(new Touch(0, TouchPhase.Moved, new Vector2(520, 360), new Vector2(-40, 0)));
        input.AddTouch(new Touch(1, TouchPhase.Moved, new Vector2(760, 360), new Vector2(40, 0)));
        game.Host.RunFrame();
        input.AddTouch(new Touch(0, TouchPhase.Ended, new Vector2(520, 360), Vector2.Zero));
        input.AddTouch(new Touch(1, TouchPhase.Ended, new Vector2(760, 360), Vector2.Zero));
        game.Host.RunFrames(2);

        Assert.True(viewer.currentZoom > before * 1.3f, $"zoom went from {before} to {viewer.currentZoom}");
        Assert.True(viewer.turnTableIsActivated, "the two taps closed the viewer");
    }
}
