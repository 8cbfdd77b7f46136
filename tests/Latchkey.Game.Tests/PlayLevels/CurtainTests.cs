/*
 * Draws the curtain through its HUD icon, then saves, quits and loads to check that the state
 * returns. Drawn and Gathered are two objects of which one is active at a time, so both are
 * checked after each step.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Level 1's curtain: a generic puzzle object whose icon draws and opens it at once, kept by the save.</summary>
public sealed class CurtainTests
{
    [Fact]
    public void Its_icon_draws_the_curtain_without_a_close_view_and_the_save_keeps_it_drawn()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.PutCharacterAt(new Vector3(3.3f, 0, -6.5f));
        var hud = game.Manager.canvasPlayerInfos!;
        // gameobjectList and objrefList run in parallel: the icon's index in the first finds its
        // button in the second.
        int index = hud.gameobjectList.IndexOf(game.Object("/CurtainSouthEast/IconPosition"));
        Assert.True(index >= 0, "the curtain's icon was not registered");
        Assert.False(game.Object("/CurtainSouthEast/Drawn").ActiveSelf);

        hud.objrefList[index].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunFrames(3);
        Assert.True(game.Object("/CurtainSouthEast/Drawn").ActiveSelf);
        Assert.False(game.Object("/CurtainSouthEast/Gathered").ActiveSelf);
        // An empty list shows that no close view was opened.
        Assert.Empty(game.Manager.navigationList);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.True(game.Object("/CurtainSouthEast/Drawn").ActiveSelf);
        Assert.False(game.Object("/CurtainSouthEast/Gathered").ActiveSelf);
    }
}
