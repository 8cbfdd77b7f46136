using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The touch panel of the demo levels as a player meets it.</summary>
public sealed class TouchPanelTests
{
    [Theory]
    [InlineData(0, "Menu", "Inventory", "Crouch", "Look speed")]
    [InlineData(1, "Menu", "Inventaire", "Se baisser", "Vitesse du regard")]
    public void EveryPanelButtonSaysWhatItDoesInTheChosenLanguage(int language, string menu, string inventory, string crouch, string lookSpeed)
    {
        using var touch = new TouchGame();
        if (language == 1)
        {
            touch.Game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
            touch.Game.Click("/Canvas_MainMenu/Options/Btn_NextLanguage");
        }
        touch.Game.StartNewGame();

        string Label(string control) => touch.Game.Object($"/mobileCanvas/Panel/{control}/Label").GetComponent<UiText>()!.Text;
        Assert.Equal(menu, Label("Menu"));
        Assert.Equal(inventory, Label("Inventory"));
        Assert.Equal(crouch, Label("Crouch"));
        Assert.Equal(lookSpeed, Label("Sensitivity"));
    }
}
