using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The in-game menu's "Save a recording of this game", shown only while the run records its play (a developer's
/// start, or --record): writes everything played so far to a new replay file under the data folder's "recordings",
/// with the preferences and saves it started from beside it, to attach to a bug report.
/// </summary>
public sealed class RecordingMenuEntry : GameComponent
{
    /// <summary>The folder of the data folder that the recordings go to.</summary>
    public const string Folder = "recordings";

    protected override void Start() => GameObject.SetActive(Runtime.Recording != null);

    /// <summary>Bound to the button: saves the recording and says where on the console and in a notice.</summary>
    public void F_SaveRecording()
    {
        if (Runtime.Recording is not { } recording) return;
        var stamp = Runtime.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Runtime.Files.Path, Folder, $"recording-{stamp}.replay");
        bool saved;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            recording.Save(path);
            Runtime.Log.Info($"The recording of this game was saved to {path}.");
            saved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The recording could not be saved to {path}: {e.Message}");
            saved = false;
        }
        if (Manager is not { currentFeedback: { } texts } gm) return;
        var title = texts.r_Title(gm.currentLanguage, saved ? DesignerTextIds.RecordingSavedNotice : DesignerTextIds.RecordingFailedNotice);
        var said = saved ? $"{title} {Path.GetFileName(path)}" : title;
        // Said on the button itself, since the menu covers the notices while it is open.
        if (GameObject.GetComponentInChildren<UiText>(includeInactive: true) is { } label) label.Text = said;
        UIVariousFunctions.Of(Runtime)?._infoUI?.playAnimInfo(said, "Feedback");
    }
}
