/*
 * Checks that using up an inventory item on a puzzle raises a single notice, in each of two
 * languages. The test gives the coin directly, enters the picture panel through LampPuzzlePlay,
 * then reads both the message log and the notices held by the HUD. It leaves and enters once more
 * to show that the panel, once opened, needs no second coin and repeats no notice.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The old coin turns the picture panel's catch and leaves the inventory: a notice says where it went.</summary>
public sealed class ItemUsedNoticeTests
{
    private static readonly Vector3 BeforeThePanel = new(-7.6f, 0f, 3.3f);

    [Theory]
    [InlineData(0, "Item used\nOld coin")]
    [InlineData(1, "Objet utilisé\nVieille pièce")]
    public void The_coin_used_on_the_panel_is_named_in_a_notice_once_as_it_leaves_the_inventory(int language, string notice)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Manager.currentLanguage = language;
        LampPuzzlePlay.Give(game, 1);
        var log = MessageLog.Of(game.Runtime);

        LampPuzzlePlay.Enter(game, "/PicturePanel", BeforeThePanel);
        Assert.True(LampPuzzlePlay.IsOpen(game, "/PicturePanel"), "the panel did not take the coin");
        Assert.False(game.Manager.r_ShowsItem(1), "the coin is still in the inventory");
        // The log keeps the notice on one line, so its line break is compared as a space: "Item
        // used Old coin".
        Assert.Single(log.Entries, notice.Replace('\n', ' '));
        Assert.Contains(game.Manager.canvasPlayerInfos!._infoUI!.listUi_Info,
            n => n.GameObject.FindChild("Text")!.GetComponent<Latchkey.Engine.UI.UiText>()!.Text == notice);

        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunSeconds(1.5f);
        LampPuzzlePlay.Enter(game, "/PicturePanel", BeforeThePanel);
        Assert.True(LampPuzzlePlay.IsOpen(game, "/PicturePanel"));
        Assert.Single(log.Entries, notice.Replace('\n', ' '));
    }
}
