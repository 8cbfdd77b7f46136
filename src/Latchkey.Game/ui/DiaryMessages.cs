using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The diary's messages: every notice, spoken line and sound caption of the game so far, newest first, a few to a
/// page, over the reader's paper. Its button on the diary page opens and closes it; a document chosen from the list
/// closes it too.
/// </summary>
public sealed class DiaryMessages : GameComponent
{
    public UiText? txtMessages;
    public UiText? txtPageNumber;
    public SceneObject? btnNewer;
    public SceneObject? btnOlder;
    public int entriesPerPage = 5;

    /// <summary>The interface text shown while the log is empty.</summary>
    public int emptyTextID = 238;

    public int page;

    private int PageCount => Math.Max(1, (MessageLog.Of(Runtime).Entries.Count + entriesPerPage - 1) / Math.Max(1, entriesPerPage));

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the panel at its newest page.</summary>
    public void F_ShowMessages()
    {
        page = 0;
        GameObject.SetActive(true);
        Refresh();
    }

    public void F_HideMessages() => GameObject.SetActive(false);

    /// <summary>The diary page's button: opens the panel, or closes it back to the reader.</summary>
    public void F_ToggleMessages()
    {
        if (GameObject.ActiveSelf) F_HideMessages();
        else F_ShowMessages();
    }

    public void F_NewerMessages() => Turn(-1);

    public void F_OlderMessages() => Turn(+1);

    private void Turn(int step)
    {
        page = Math.Clamp(page + step, 0, PageCount - 1);
        Refresh();
    }

    private void Refresh()
    {
        var entries = MessageLog.Of(Runtime).Entries;
        page = Math.Clamp(page, 0, PageCount - 1);
        var gm = Manager;
        if (txtMessages != null)
        {
            var shown = entries.Reverse().Skip(page * entriesPerPage).Take(entriesPerPage);
            txtMessages.Text = entries.Count == 0 ? gm?.currentInfo?.r_Title(gm.currentLanguage, emptyTextID) ?? "" : string.Join("\n\n", shown);
        }
        if (txtPageNumber != null) txtPageNumber.Text = $"{page + 1} / {PageCount}";
        btnNewer?.SetActive(page > 0);
        btnOlder?.SetActive(page < PageCount - 1);
    }
}
