using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>What the notice stack of the HUD tells the player: a notice waiting its turn or on screen.</summary>
public static class NoticeText
{
    /// <summary>True when a feedback notice with this entry's text is queued or shown, in the current language.</summary>
    public static bool Shown(ingameGlobalManager manager, int feedbackId)
    {
        var text = manager.currentFeedback!.r_Title(manager.currentLanguage, feedbackId);
        var notices = manager.canvasPlayerInfos?._infoUI;
        if (notices == null) return false;
        return notices.listTitle.Contains(text)
            || notices.listUi_Info.Any(n => n.GameObject.GetComponentsInChildren<UiText>(includeInactive: true).Any(t => t.Text == text));
    }
}
