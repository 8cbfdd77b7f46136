namespace Latchkey.Game;

/// <summary>The designer tools' entries in the interface and feedback databases (IDs are positions).</summary>
public static class DesignerTextIds
{
    public const int EverythingUnlocked = 203;
    public const int PuzzleAutomaticallySolved = 204;
    public const int PanelTitle = 205;
    public const int FrameTime = 206;
    public const int Scene = 207;
    public const int ScreensOpen = 208;
    public const int FocusedObject = 209;
    public const int Puzzle = 210;
    public const int PlayerPosition = 211;
    public const int InputDevice = 212;
    public const int TouchScreen = 213;
    public const int Keys = 214;
    public const int DataCheckFaults = 215;
    public const int ReloadFailed = 216;
    public const int SaveRecording = 217;

    /// <summary>The interface entries of the input devices kept for the options page.</summary>
    public const int KeyboardAndMouse = 38;
    public const int Gamepad = 39;

    /// <summary>Feedback notices.</summary>
    public const int ReloadedNotice = 56;
    public const int ReloadFailedNotice = 57;
    public const int RecordingSavedNotice = 58;
    public const int RecordingFailedNotice = 59;
}
