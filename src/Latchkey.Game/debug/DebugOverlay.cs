using Latchkey.Engine;
using Latchkey.Engine.Scenes;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The designer's panel, on a canvas that travels with the manager: its key opens and closes it in a developer's
/// start (or in every start when the project data says so). While it is open, two keys switch the manager's debug
/// flags and one reloads the scene from disk. A banner says each flag while it is on, open panel or not. The flags are
/// never saved; every scene load clears them.
/// </summary>
public sealed class DebugOverlay : GameComponent, IUpdate
{
    /// <summary>Keyboard binding slots: open and close the panel, every access passes, puzzles count as solved, reload.</summary>
    public int overlayKeyboard = 10;
    public int unlockKeyboard = 11;
    public int solveKeyboard = 12;
    public int reloadKeyboard = 13;

    /// <summary>The panel, shown while open.</summary>
    public SceneObject? panel;

    public UiText? txt_Panel;

    /// <summary>Labels of the two flags, shown while each is on.</summary>
    public TextProperties? everythingUnlocked;
    public TextProperties? puzzleSolved;

    /// <summary>The last fault to tell: a reload that failed, or the data check's report; empty hides it.</summary>
    public UiText? txt_Message;

    /// <summary>Seconds between two refreshes of the panel's text.</summary>
    public float refreshSeconds = 0.25f;

    /// <summary>Faults of the data check listed on the start screen; the rest are counted.</summary>
    public int faultsShown = 8;

    private readonly FrameTimeWindow _frames = new();
    private readonly DebugPanelText _text = new();
    private float _sinceRefresh;
    private Scene? _messageScene;

    /// <summary>True while the panel shows.</summary>
    public bool IsOpen => panel != null && panel.ActiveSelf;

    protected override void Start()
    {
        panel?.SetActive(false);
        ShowLabel(everythingUnlocked, false);
        ShowLabel(puzzleSolved, false);
        ShowMessage("");
        if (!ToolsAvailable(Runtime, Manager))
        {
            Enabled = false;
            return;
        }
        if (Manager is { } gm && gm.GameObject.Root == GameObject.Root && Runtime.Scenes.ActiveScene.BuildIndex == 0) ReportDataCheck(gm);
    }

    /// <summary>The start screen of a developer's start checks the project and tells what it found, with file and line.</summary>
    private void ReportDataCheck(ingameGlobalManager gm)
    {
        var faults = ProjectDataCheck.Run(Runtime);
        foreach (var fault in faults) Runtime.Log.Error("Data check: " + fault);
        if (faults.Count == 0) return;
        var lines = faults.Take(faultsShown).Select(f => f.ToString()).ToList();
        if (faults.Count > faultsShown) lines.Add($"(+{faults.Count - faultsShown})");
        ShowMessage(DebugPanelText.Label(gm, DesignerTextIds.DataCheckFaults) + "\n" + string.Join("\n", lines));
    }

    /// <summary>True in a developer's start, or in any start when the project data keeps the tools in shipped starts.</summary>
    public static bool ToolsAvailable(Runtime runtime, ingameGlobalManager? gm) =>
        runtime.Application.IsDeveloperStart || gm?.dataFolder?.b_DesignerToolsInShippedStarts == true;

    public void Update()
    {
        var gm = Manager;
        // A copy that arrived with a later scene goes with its manager's object and answers nothing meanwhile.
        if (gm == null || gm.GameObject.Root != GameObject.Root) return;
        var time = Runtime.Time;
        _frames.Add(time.Time, time.MeasuredFrameSeconds > 0 ? time.MeasuredFrameSeconds : time.FrameDeltaTime);
        var input = Runtime.Input;
        var keys = gm.inputListOfStringKeyboardButton;
        if (PlayerBindings.Down(input, keys, overlayKeyboard)) SetOpen(!IsOpen);
        if (IsOpen)
        {
            if (PlayerBindings.Down(input, keys, unlockKeyboard)) gm._D = !gm._D;
            if (PlayerBindings.Down(input, keys, solveKeyboard)) gm._P = !gm._P;
            if (PlayerBindings.Down(input, keys, reloadKeyboard)) Reload(gm);
        }
        if (_messageScene != null && _messageScene != Runtime.Scenes.ActiveScene) ShowMessage("");
        ShowLabel(everythingUnlocked, gm.EveryAccessCheckPasses);
        ShowLabel(puzzleSolved, gm.PuzzlesCountAsSolved);
        if (!IsOpen || (_sinceRefresh += time.FrameDeltaTime) < refreshSeconds) return;
        _sinceRefresh = 0;
        Refresh(gm);
    }

    /// <summary>Opens or closes the panel; an opened panel shows its text at once.</summary>
    public void SetOpen(bool open)
    {
        if (panel == null) return;
        panel.SetActive(open);
        if (open && Manager is { } gm) Refresh(gm);
    }

    /// <summary>
    /// Tells a fault on screen (a reload that failed, the data check's report) until the next scene comes in; the
    /// empty text hides it.
    /// </summary>
    public void ShowMessage(string text)
    {
        if (txt_Message == null) return;
        txt_Message.Text = text;
        txt_Message.GameObject.SetActive(text.Length > 0);
        _messageScene = Runtime.Scenes.ActiveScene;
    }

    private void Refresh(ingameGlobalManager gm)
    {
        if (txt_Panel == null) return;
        var table = gm.inputListOfStringKeyboardButton;
        var keys = new DebugKeys(PlayerBindings.Key(table, unlockKeyboard), PlayerBindings.Key(table, solveKeyboard), PlayerBindings.Key(table, reloadKeyboard));
        txt_Panel.Text = _text.Build(gm, Runtime, _frames.Summary(), keys);
    }

    /// <summary>True from the reload key until the reloaded scene is restored or refused.</summary>
    public bool IsReloading { get; private set; }

    private void Reload(ingameGlobalManager gm)
    {
        if (IsReloading || gm.saveAndLoadManager is not { } saves) return;
        IsReloading = true;
        saves.F_ReloadCurrentScene(error =>
        {
            IsReloading = false;
            ShowMessage(error == null ? "" : DebugPanelText.Label(gm, DesignerTextIds.ReloadFailed) + "\n" + error);
            var notice = error == null ? DesignerTextIds.ReloadedNotice : DesignerTextIds.ReloadFailedNotice;
            if (gm.currentFeedback is { } texts)
                UIVariousFunctions.Of(Runtime)?._infoUI?.playAnimInfo(texts.r_Title(gm.currentLanguage, notice), infoUI.Feedback);
        });
    }

    private static void ShowLabel(TextProperties? label, bool on)
    {
        if (label == null) return;
        if (label.GameObject.ActiveSelf != on) label.GameObject.SetActive(on);
        if (on) label.updateInfoText();
    }
}
