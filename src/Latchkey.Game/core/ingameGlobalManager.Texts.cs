using Latchkey.Engine;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>Refreshes every localised text of the shared canvases, the interface's buttons and <see cref="UITextList"/>.</summary>
    public void updateUITexts()
    {
        var canvases = new List<SceneObject>();
        if (IsLive(canvasMainMenu)) canvases.Add(canvasMainMenu.GameObject);
        if (IsLive(canvasPlayerInfos)) canvases.Add(canvasPlayerInfos.GameObject);
        if (IsLive(canvasMobileInputs)) canvases.Add(canvasMobileInputs);
        if (IsLive(canvasLoadingScreen)) canvases.Add(canvasLoadingScreen.GameObject);

        // Inactive children are included, so screens that are closed now already show the right
        // text when opened.
        foreach (var canvas in canvases)
            foreach (var label in canvas.GetComponentsInChildren<TextProperties>(includeInactive: true))
                foreach (var nested in label.GameObject.GetComponentsInChildren<TextProperties>(includeInactive: true))
                    nested.updateInfoText();

        if (canvases.Count > 1)
            foreach (var button in canvases[1].GetComponentsInChildren<btn_Check>(includeInactive: true))
                foreach (var nested in button.GameObject.GetComponentsInChildren<btn_Check>(includeInactive: true))
                    nested.updateText();

        // Entries can outlive their scene objects; destroyed ones are skipped but stay in the
        // list.
        foreach (var label in UITextList)
            if (IsLive(label)) label.updateInfoText();
    }

    /// <summary>Queues a notice of the feedback database on the HUD, in the current language; skipped without a HUD or texts.</summary>
    public void ShowFeedbackNotice(int feedbackId)
    {
        if (currentFeedback is not { } texts) return;
        canvasPlayerInfos?._infoUI?.playAnimInfo(texts.r_Title(currentLanguage, feedbackId), infoUI.Feedback, null);
    }
}
