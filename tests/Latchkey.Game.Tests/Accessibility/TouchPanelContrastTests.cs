using Latchkey.Engine.UI;
using Latchkey.Game.Tests.TouchPlay;
using Xunit.Abstractions;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>The touch panel's labels and arrow glyphs read at 4.5:1 or more over any room behind them, in both languages.</summary>
public sealed class TouchPanelContrastTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_label_and_arrow_of_the_panel_reads_over_a_black_or_a_white_room(int language)
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        touch.Manager.currentLanguage = language;
        touch.Manager.updateUITexts();
        // The side-step arrows show for a player who walks with the buttons; they are measured too.
        touch.Game.Player.GetComponent<characterMovement>()!.b_MobileMovement_Stick = false;
        var panel = touch.Game.Object("/mobileCanvas");
        panel.GetComponent<canvasMobileConnect>()!.initializedCanvasMobile();
        touch.Game.Host.RunFrames(2);

        var labels = panel.GetComponentsInChildren<UiText>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Text).ToHashSet();
        var measured = TextContrastAudit.Measure(touch.Game.Runtime.Ui.BuildDrawList(), touch.Game.Runtime.Ui.TextMeasurer)
            .Where(t => labels.Any(label => label.Contains(t.Text, StringComparison.Ordinal))).ToList();
        foreach (var text in measured) output.WriteLine(text.ToString());

        // A label that wraps is drawn as its lines: each line is measured.
        var drawn = labels.Where(label => measured.Any(t => label.Contains(t.Text, StringComparison.Ordinal))).ToList();
        Assert.True(drawn.Count == labels.Count, $"not drawn: {string.Join(", ", labels.Except(drawn))}");
        Assert.All(measured, text => Assert.True(text.Ratio >= 4.5, text.ToString()));
    }
}
