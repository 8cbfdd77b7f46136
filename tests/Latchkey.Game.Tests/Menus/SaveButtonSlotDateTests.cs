/*
 * Saves once from the in-game menu, with the disk working or failing, and reads back the date in
 * the slot list. The clock stands at 9:00 when the game starts and at 12:00 when the button is
 * clicked, so the listed hour tells which save dated the slot.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The slot list dates a slot by its last save that was written, never by one that failed.</summary>
public sealed class SaveButtonSlotDateTests
{
    private const string SaveButton = "/Canvas_MainMenu/MainMenu/IngameButtons/Btn_Save";

    [Theory]
    [InlineData(false, "01/03/2027 12:00:00")]
    [InlineData(true, "01/03/2027 09:00:00")]
    public void TheSaveButtonStampsTheSlotOnlyWhenTheSaveWasWritten(bool diskFull, string listed)
    {
        using var game = new DemoGame();
        game.Runtime.Clock = new ManualClock(new DateTime(2027, 1, 3, 9, 0, 0, DateTimeKind.Utc));
        game.StartNewGame();
        game.Runtime.Clock = new ManualClock(new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc));
        // Set only after the new game has started, so the first save succeeds and leaves 9:00 for
        // the failed one to preserve.
        if (diskFull) game.Saves.beforeEachSaveFileOperation = () => throw new IOException("no space left on the device");

        game.Runtime.Input.Press(KeyCode.P);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.P);
        game.Host.RunFrames(3);
        game.Click(SaveButton);
        // The finished flag is awaited in both cases, so a failed save has to raise it too.
        Assert.True(Frames.RunUntilLoaded(game.Host, () => game.Saves.b_saveProcessFinished));
        game.Host.RunFrames(2);

        Assert.Equal(diskFull, game.Saves.b_lastSaveFailed);
        // The date is the part before the first '_' of the slot information.
        Assert.Equal(listed, game.Saves.F_Load_SlotInformation().Split('_')[0]);
    }
}
