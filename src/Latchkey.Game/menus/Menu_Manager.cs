using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>A menu canvas that shows one of its pages at a time.</summary>
public class Menu_Manager : Component
{
    /// <summary>The pages, each named by its object.</summary>
    public List<PageGroup> List_GroupCanvas = new();

    /// <summary>Shows a page and hides the current one.</summary>
    public void GoToOtherPage(PageGroup newCanvas) { }
}
