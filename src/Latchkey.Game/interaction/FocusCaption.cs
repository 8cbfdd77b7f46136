using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The caption line under a focus view (the HUD's viewer title), written by look-only and generic targets.</summary>
internal static class FocusCaption
{
    public static void Write(Runtime runtime, string newText)
    {
        var hud = UIVariousFunctions.Of(runtime);
        if (hud?._infoUI == null || hud.txt3DViewer is not { } text) return;
        if (!text.GameObject.ActiveSelf) text.GameObject.SetActive(true);
        text.Text = newText;
    }
}
