using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>Makes a menu button the selection when the pointer enters it, through <see cref="MainMenu.F_pointerEnterSetSelected"/>.</summary>
public sealed class MenuButtonHover : Component, IPointerEnterHandler
{
    /// <summary>The menu operations; none finds the object "MainMenuManager".</summary>
    public MainMenu? mainMenu;

    public void OnPointerEnter(PointerEventData eventData)
    {
        mainMenu ??= Runtime.Find(SceneObjectNames.MainMenuManager)?.GetComponent<MainMenu>();
        mainMenu?.F_pointerEnterSetSelected(GameObject);
    }
}
