using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Switches the pages of one interface canvas: exactly one page group is shown at a time, and a page change
/// lasts one frame, during which further changes are ignored.
/// </summary>
public sealed partial class Menu_Manager : Component
{
    /// <summary>The page transition in progress.</summary>
    public Sequence? pageTransition;

    /// <summary>True while a page change runs; page changes asked for meanwhile are ignored.</summary>
    public bool b_Coutine;

    /// <summary>The pages, each named by its object's name.</summary>
    public List<PageGroup> List_GroupCanvas = new();

    public List<bool> b_MoreOptions = new();

    /// <summary>Index of the page shown.</summary>
    public int CurrentPage;

    public bool b_DesktopOrMobile = true;

    /// <summary>The button selected first when the menu opens with a gamepad.</summary>
    public SceneObject? eventSysFirstSelectedGameObject;

    public List<menuObject> listOfMenuGameobject = new();

    public List<menuObject> list_gameObjectByPage = new();

    /// <summary>Scene start: the first active page is the one shown.</summary>
    protected override void Start()
    {
        for (int i = 0; i < List_GroupCanvas.Count; i++)
            if (List_GroupCanvas[i] != null && List_GroupCanvas[i].GameObject.ActiveSelf)
            {
                CurrentPage = i;
                return;
            }
    }

    // A sequence stops with its object; without this a canvas switched off mid-change would refuse every later change.
    protected override void OnDisable() => b_Coutine = false;

    /// <summary>Shows <paramref name="newCanvas"/> and hides the current page; null or a foreign page hides the current one only.</summary>
    public void GoToOtherPage(PageGroup? newCanvas)
    {
        if (b_Coutine) return;
        var from = CurrentPage >= 0 && CurrentPage < List_GroupCanvas.Count ? List_GroupCanvas[CurrentPage] : null;
        int index = newCanvas == null ? -1 : List_GroupCanvas.IndexOf(newCanvas);
        if (index >= 0) CurrentPage = index;
        pageTransition = StartSequence(MoveToPosition(from, index >= 0 ? newCanvas : null));
    }

    /// <summary>The same as <see cref="GoToOtherPage"/> with the page given by its index.</summary>
    public void GoToOtherPageWithHisNumber(int newCanvasNumber) =>
        GoToOtherPage(newCanvasNumber >= 0 && newCanvasNumber < List_GroupCanvas.Count ? List_GroupCanvas[newCanvasNumber] : null);

    /// <summary>Shows the first page whose object has this name; a name no page has hides the current page and shows none.</summary>
    public void F_GoToPageNamed(string pageName) => GoToOtherPage(r_PageByName(pageName));

    /// <summary>The first page whose object has this name, or null.</summary>
    public PageGroup? r_PageByName(string pageName)
    {
        foreach (var page in List_GroupCanvas)
            if (page != null && page.GameObject.Name == pageName) return page;
        return null;
    }

    /// <summary>The transition: hide <paramref name="G_canvas_01"/>, show <paramref name="G_canvas_02"/>, then hold for one frame.</summary>
    public IEnumerator MoveToPosition(PageGroup? G_canvas_01, PageGroup? G_canvas_02)
    {
        b_Coutine = true;
        if (G_canvas_01 != null)
        {
            G_canvas_01.Interactable = false;
            G_canvas_01.BlocksHits = false;
            G_canvas_01.Alpha = 0;
            G_canvas_01.GameObject.SetActive(false);
        }
        if (G_canvas_02 != null)
        {
            G_canvas_02.GameObject.SetActive(true);
            G_canvas_02.BlocksHits = true;
            G_canvas_02.Alpha = 1;
            G_canvas_02.Interactable = true;
        }
        yield return null;
        b_Coutine = false;
    }
}
