/*
 * Checks how a label finds its text: editorType picks the database, managerID the entry, and the
 * manager's current language the translation. The widget is filled at scene start, which the first
 * RunFrame triggers, and again by updateInfoText or the manager's updateUITexts. returnInfoText
 * answers from the database directly, so it works without a widget.
 */
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

public sealed class TextPropertiesTests
{
    [Theory]
    [InlineData(0, "A letter to the keeper")]
    [InlineData(1, "Old coin")]
    [InlineData(2, "New game")]
    [InlineData(3, "The key turns in the lock.")]
    public void EachKindReadsItsDatabaseAtSceneStart(int editorType, string englishTitle)
    {
        using var world = new HudWorld();
        var label = world.Label(editorType, 1);
        world.RunFrame();

        Assert.Equal(englishTitle, label.GetComponent<UiText>()!.Text);
        Assert.Equal(englishTitle, label.returnInfoText());
    }

    /// <summary>
    /// Type 4 has no database, so r_TextList gives null. Updating then keeps the scene text, and
    /// the title is an empty string rather than null.
    /// </summary>
    [Fact]
    public void AKindWithoutDatabaseLeavesTheLabelAlone()
    {
        using var world = new HudWorld();
        var label = world.Label(4, 1);
        world.RunFrame();
        label.updateInfoText();

        Assert.Null(label.r_TextList());
        Assert.Equal("scene text", label.GetComponent<UiText>()!.Text);
        Assert.Equal("", label.returnInfoText());
    }

    [Fact]
    public void SwitchingTheLanguageRefreshesEveryLabelAtOnceInactivePagesIncluded()
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        var shown = world.Label(2, 1, hud.GameObject);
        var page = world.Runtime.CreateObject("HiddenPage", hud.GameObject);
        var onHiddenPage = world.Label(2, 2, page);
        var nested = world.Label(2, 3, onHiddenPage.GameObject);
        // Switched off before the first frame, so the refresh has to reach labels that were not
        // active at scene start, nested ones included.
        page.SetActive(false);
        var outsideCanvas = world.Label(1, 0);
        // The manager finds labels below its canvas by itself; one outside it is refreshed only
        // because it is in this list.
        world.Manager.UITextList.Add(outsideCanvas);
        var fixedLabel = world.Label(2, 5, hud.GameObject, text: "Latchkey v1");
        fixedLabel.language_AutoUpdate = false;
        world.RunFrame();

        world.Manager.currentLanguage = 1;
        world.Manager.updateUITexts();

        // No frame runs after updateUITexts, so the new texts have to be in place when it returns.
        Assert.Equal("Nouvelle partie", shown.GetComponent<UiText>()!.Text);
        Assert.Equal("Charger", onHiddenPage.GetComponent<UiText>()!.Text);
        Assert.Equal("Options", nested.GetComponent<UiText>()!.Text);
        Assert.Equal("Clé en laiton", outsideCanvas.GetComponent<UiText>()!.Text);
        Assert.Equal("Latchkey v1", fixedLabel.GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// The flag blocks both the fill at scene start and an explicit updateInfoText. Language 0 is
    /// tried too, since even the starting language must not replace the scene text.
    /// </summary>
    [Fact]
    public void ALabelThatDoesNotFollowTheLanguageKeepsItsSceneTextInEveryLanguage()
    {
        using var world = new HudWorld();
        var label = world.Label(2, 1);
        label.language_AutoUpdate = false;
        world.RunFrame();
        foreach (var language in new[] { 0, 1 })
        {
            world.Manager.currentLanguage = language;
            label.updateInfoText();
            Assert.Equal("scene text", label.GetComponent<UiText>()!.Text);
        }
    }

    [Fact]
    public void AComponentWithoutTextWidgetIsLeftAloneAndStillAnswersItsTitle()
    {
        using var world = new HudWorld();
        var o = world.Runtime.CreateObject("Vase");
        var props = o.AddComponent<TextProperties>();
        // managerID keeps its default of 0, so the title is that of inventory entry 0.
        props.editorType = 1;
        world.RunFrame();
        props.updateInfoText();

        Assert.Null(props.txt);
        Assert.Equal("Brass key", props.returnInfoText());
    }
}
