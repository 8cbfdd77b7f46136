/*
 * Checks which icon buttons updateUITexts retitles after the manager's language changes. Two
 * buttons for the same vase, one on the HUD and one on the loading screen, are set up in the first
 * language. The language index is then raised to 1 and the texts refreshed, so a button still
 * reading "Vase" was not reached. Only buttons on the second canvas the manager lists are
 * retitled, which is why the scene is run with and without a main menu.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>A language change refreshes the titles on the HUD's icon buttons, which are no labels of their own.</summary>
public sealed class ManagerTextRefreshTests
{
    /// <summary>
    /// Icons is inactive, so the HUD button created under it also shows that the refresh reaches
    /// buttons below a switched-off parent.
    /// </summary>
    private const string Canvases = """
          - name: Canvas_MainMenu
            components: [{ type: Menu_Manager }]
          - name: Canvas_PlayerInfos
            components: [{ type: UIVariousFunctions }]
            children: [{ name: Icons, active: false }]
          - name: Canvas_LoadingScreen
            components: [{ type: Menu_Manager }]
          - name: Vase

        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Refreshing_the_texts_retitles_the_icon_buttons_of_the_second_listed_canvas_only(bool withMainMenu)
    {
        // Renaming the object keeps the scene otherwise equal but hides the main menu from the
        // lookup by name. The list then starts with the HUD, and the loading screen moves up to
        // second place.
        using var content = new ManagerContent(ManagerContent.Manager + (withMainMenu ? Canvases : Canvases.Replace("Canvas_MainMenu", "Elsewhere")));
        // Written before the game starts, because the databases are read at the manager's
        // creation. Language index 0 gives "Vase" and index 1 "Vase bleu".
        content.Write("Default/TextList/wItem.yaml", """
            languages: [English, Français]
            entries:
              - { English: { title: Vase }, Français: { title: Vase bleu } }
            """);
        var game = content.Game();
        game.Host.RunFrame();
        var runtime = game.Runtime;
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var vase = runtime.Find("Vase")!;
        // Ties the vase to the item database, from which its buttons take their title.
        vase.AddComponent<TextProperties>().textList = manager.currentInventory;
        var hudButton = Button(runtime, Runtime.FindPath(runtime.Scenes.ActiveScene, "/Canvas_PlayerInfos/Icons")!, vase);
        var loadingButton = Button(runtime, runtime.Find("Canvas_LoadingScreen")!, vase);

        manager.currentLanguage = 1;
        manager.updateUITexts();

        // Without the main menu the loading screen is the second canvas listed, so its buttons are the ones retitled.
        Assert.Equal(withMainMenu ? "Vase bleu" : "Vase", hudButton.Text);
        Assert.Equal(withMainMenu ? "Vase" : "Vase bleu", loadingButton.Text);
    }

    /// <summary>
    /// Creates an icon button for a world object and returns its label, the text the test reads.
    /// The label is assigned before SetupButton runs, since that call writes the title in the
    /// language current at that moment.
    /// </summary>
    private static UiText Button(Runtime runtime, SceneObject parent, SceneObject worldObject)
    {
        var button = runtime.CreateObject("Btn", parent);
        var label = button.AddComponent<UiText>();
        var check = button.AddComponent<btn_Check>();
        check.descriptionTxt = label;
        check.SetupButton(worldObject, 0, b_showTitleOnUIButton: true);
        return label;
    }
}
