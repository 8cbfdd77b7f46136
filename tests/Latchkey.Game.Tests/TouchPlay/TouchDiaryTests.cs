/*
 * Runs once per language: gives the player one diary document, taps the panel's diary button, and
 * checks the button's label, the listed title and the way back to the game.
 */
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The diary of the touch build: its own panel button beside Inventory, and the way back by double taps.</summary>
public sealed class TouchDiaryTests
{
    private const int Letter = 1;

    [Theory]
    [InlineData(0, "Diary")]
    [InlineData(1, "Journal")]
    public void ThePanelsDiaryButtonOpensTheDiaryWithTheDocumentsTakenAndDoubleTapsCloseIt(int language, string label)
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        touch.Manager.currentLanguage = language;
        // The language is set as a plain field, so the texts are refreshed before the label is
        // read.
        touch.Manager.updateUITexts();
        touch.Manager.currentPlayerDiaryList.Add(Letter);
        var button = touch.Game.Object("/mobileCanvas/Panel/Diary");
        Assert.Equal(label, button.Children[0].GetComponent<UiText>()!.Text);
        var rect = button.GetComponent<UiRect>()!.GetScreenRect();

        touch.Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), 0.5f);

        Assert.Equal(ScreenNames.Diary, touch.Top);
        var title = touch.Manager.currentDiary!.r_Title(language, Letter);
        var diary = touch.Game.Object("/Canvas_Diary/diaryAllEntryManager").GetComponent<diaryALLEntry>()!;
        // An inactive slot yields null, so a title left in a hidden slot does not count as listed.
        Assert.Contains(diary.listEntry.Select((slot, i) => slot.ActiveSelf ? diary.listText[i].Text : null), text => text == title);

        // A single double tap is enough here, because the diary was opened straight from the game
        // and nothing lies under it.
        touch.DoubleTap(TouchGame.Open);
        Assert.Null(touch.Top);
        Assert.False(touch.Manager.b_Ingame_Pause);
    }
}
