/*
 * Builds a coin in front of the player out of sprite renderers, registers an icon for it and
 * examines it through that icon. After Escape closes the viewer, the item's showInInventory flag
 * decides the outcome: a taken coin stays hidden and loses its icon, an examined one is restored.
 * The same assertions serve both cases by comparing with the negated flag.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>An item drawn by sprites, with a part that has no renderer, taken into the viewer in level 1 and the viewer closed.</summary>
public sealed class TakenItemTests
{
    [Theory]
    [InlineData(true)] // taken into the inventory: it leaves the world
    [InlineData(false)] // only examined: it comes back whole
    public void A_sprite_item_leaves_the_world_when_taken_and_comes_back_whole_when_only_examined(bool showInInventory)
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var manager = game.Manager;
        // The flag is changed in the level's own item data before the coin points to that entry by
        // managerID 1.
        manager.currentInventory!.r_Slot(0, 1)!.showInInventory = showInInventory;
        var coin = game.Runtime.CreateObject("SpriteCoin");
        coin.Tag = "Item";
        coin.Transform.Position = game.Player.Transform.Position + new Vector3(0, 1, 1);
        coin.AddComponent<SpriteRenderer>();
        var props = coin.AddComponent<TextProperties>();
        props.textList = manager.currentInventory;
        props.managerID = 1;
        // Holder has no renderer and Shine hangs below it, so hiding and restoring must reach
        // through a bare object to a grandchild.
        var holder = game.Runtime.CreateObject("Holder", coin);
        var shine = game.Runtime.CreateObject("Shine", holder).AddComponent<SpriteRenderer>();
        var hud = manager.canvasPlayerInfos!;
        hud.AutoInstantiateButton(coin, manager.objRef[0], 1, false);
        game.Host.RunFrame();

        // The button just created is the last in the list, so the index from the end finds the
        // coin's.
        hud.objrefList[^1].GetComponent<btn_Check>()!.VisualizeGameobject();
        game.Host.RunFrames(3);
        Assert.Equal(ScreenNames.Viewer3D, manager.TopScreen);
        // In both cases the world copy is hidden while the viewer is open; the two differ after
        // closing.
        Assert.False(coin.GetComponent<SpriteRenderer>()!.Enabled, "the taken item still shows in the world");
        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunFrames(3);

        Assert.Null(manager.TopScreen);
        Assert.Equal(!showInInventory, coin.GetComponent<SpriteRenderer>()!.Enabled);
        // Enabled is the renderer's own flag and does not reflect its parents, so Holder's active
        // state is checked separately.
        Assert.Equal(!showInInventory, shine.Enabled);
        Assert.Equal(!showInInventory, holder.ActiveSelf);
        // The icon's registration follows the same rule: with showInInventory true the coin must
        // be gone from the list, with false it must still be there.
        Assert.Equal(!showInInventory, hud.gameobjectList.Contains(coin));
    }
}
