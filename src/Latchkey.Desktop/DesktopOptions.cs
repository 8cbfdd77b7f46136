using System.Globalization;

namespace Latchkey.Desktop;

/// <summary>The Desktop's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "usage: Latchkey.Desktop [--dev] [--check-data] [--scene N] [--content DIR] [--data-dir DIR] [--width PX] [--height PX]\n" +
        "                        [--fullscreen] [--touch] [--frames N] [--screenshot PATH] [--screenshot-at FRAME:PATH]...\n" +
        "                        [--screenshot-arrival PATH]\n" +
        "                        [--replay FILE] [--record FILE] [--frame-time SECONDS] [--frame-stats] [--no-frame-cap]\n" +
        "                        [--draw-shots-only] [--all-faces] [--no-bake]\n" +
        "  --dev              a developer's start: the designer's panel (F1) and the data check at the start screen\n" +
        "  --check-data       check the whole project's data without a window; exit 0 when clean, 4 with the faults\n" +
        "  --scene N          start the scene with build index N instead of the title (a developer's start too)\n" +
        "  --content DIR      play the content folder DIR (the one holding project.yaml)\n" +
        "  --data-dir DIR     keep preferences and saved games in DIR\n" +
        "  --width, --height  window size in pixels (1280 x 720)\n" +
        "  --fullscreen       fill the screen\n" +
        "  --touch            the touch build: the mouse acts as one finger\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot PATH  write the last frame to a PNG file\n" +
        "  --screenshot-at FRAME:PATH  write frame FRAME (1 is the first) to a PNG file; repeatable\n" +
        "  --screenshot-arrival PATH  write the first frame that shows the first scene loaded after the start to PATH,\n" +
        "                     and the frame after it to PATH with \"-next\" before the extension\n" +
        "  --replay FILE      play scripted input from FILE; a recording also starts as it did, on a copy of its start data\n" +
        "  --record FILE      record everything the player does to FILE, to replay with --replay (1/60 s per frame\n" +
        "                     unless --frame-time says otherwise)\n" +
        "  --frame-time SECONDS  every frame advances the game by SECONDS, however long it takes to draw,\n" +
        "                     so that frame numbers and replay times agree on any machine\n" +
        "  --frame-stats      run uncapped and print the frame times at the end: median, 99th percentile, longest,\n" +
        "                     and the longest frame of a level change\n" +
        "  --no-frame-cap     when every frame advances a fixed game time (--frame-time, a recording, --scene), start\n" +
        "                     the next frame as soon as the last is drawn instead of at the game's frame rate: the\n" +
        "                     game plays the same frame by frame, sooner; sound still plays at its own speed\n" +
        "  --draw-shots-only  put on the window only the frames a screenshot takes: the others run in full, their\n" +
        "                     drawing thrown away before it fills a pixel, so the game and its pictures stay the same\n" +
        "  --all-faces        draw both faces of every shape, and the shapes out of view, as a check on the culling\n" +
        "  --no-bake          light every surface per pixel every frame, as a check on the baked light";

    /// <summary>
    /// Null when no scene was asked for; 0 is a valid build index, so test for null and not for 0.
    /// </summary>
    public int? Scene { get; private set; }

    /// <summary>A developer's start: asked for with --dev, or a level started directly with --scene.</summary>
    public bool DeveloperStart => Dev || Scene != null;

    private bool Dev { get; set; }

    /// <summary>Runs the data check instead of the game.</summary>
    public bool CheckData { get; private set; }

    /// <summary>The content folder to play; null finds the one next to or above the binaries.</summary>
    public string? ContentDirectory { get; private set; }

    /// <summary>
    /// Null when --data-dir was not given.
    /// </summary>
    public string? DataDirectory { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool Fullscreen { get; private set; }

    /// <summary>True when the command line chose the window's size or full screen; the stored choice then stays unused.</summary>
    public bool WindowChosen { get; private set; }

    public bool Touch { get; private set; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>Frames to write to PNG files while running, from the repeatable --screenshot-at.</summary>
    public IReadOnlyList<(int Frame, string Path)> ScreenshotsAt => _screenshotsAt;

    /// <summary>Where the arrival frame of the first scene change goes, and beside it the frame after.</summary>
    public string? ArrivalScreenshotPath { get; private set; }

    public string? ReplayPath { get; private set; }

    /// <summary>The file the play is recorded to, from --record.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>
    /// A replayed recording starts as the recorded run did: its scene, frame time, window, build kind and kind of start,
    /// each unless the command line chose it, on the data folder that holds a copy of its start data.
    /// </summary>
    public void StartAsRecorded(Latchkey.Engine.Input.RecordingHeader header, string dataDirectory)
    {
        if (Scene == null && header.StartScene != 0) Scene = header.StartScene;
        FrameTime ??= header.FrameTime;
        if (!WindowChosen) (Width, Height) = (header.Width, header.Height);
        Touch |= header.Touch;
        Dev |= header.DeveloperStart;
        DataDirectory = dataDirectory;
    }

    /// <summary>
    /// Kept in command-line order, neither sorted nor checked for duplicates, so two entries may
    /// name the same frame.
    /// </summary>
    private readonly List<(int Frame, string Path)> _screenshotsAt = new();

    /// <summary>Fixed game time per frame; null follows the wall clock.</summary>
    public float? FrameTime { get; private set; }

    /// <summary>The game time of every frame: --frame-time, else 1/60 s while recording, else null (the wall clock).</summary>
    public float? FixedFrameTime(bool recording) => FrameTime ?? (recording ? 1f / 60f : null);

    /// <summary>Runs without the frame-rate cap and prints the frame times at the end.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Draws the hidden faces of closed shapes too, to compare a picture against the culled one.</summary>
    public bool AllFaces { get; private set; }

    /// <summary>Lights every surface every frame instead of baking the light of what does not move.</summary>
    public bool NoBake { get; private set; }

    /// <summary>
    /// Runs fixed-time frames back to back instead of at the game's target rate; with frames that follow the wall
    /// clock it changes nothing, since their game time would then shrink with their cost.
    /// </summary>
    public bool NoFrameCap { get; private set; }

    /// <summary>
    /// Fills the window's pixels only in the frames a screenshot takes; every other frame still runs its drawing
    /// calls, so the renderer's state and the pictures are those of a run that draws them all.
    /// </summary>
    public bool DrawShotsOnly { get; private set; }

    /// <summary>
    /// Asking for help does not end the parsing: a mistake in a later argument still makes Parse
    /// return null.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        string? problem = null;
        int i = 0;
        for (; i < args.Count && problem == null; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--fullscreen": o.Fullscreen = o.WindowChosen = true; break;
                case "--touch": o.Touch = true; break;
                case "--dev": o.Dev = true; break;
                case "--check-data": o.CheckData = true; break;
                case "--frame-stats": o.FrameStats = true; break;
                case "--no-frame-cap": o.NoFrameCap = true; break;
                case "--draw-shots-only": o.DrawShotsOnly = true; break;
                case "--all-faces": o.AllFaces = true; break;
                case "--no-bake": o.NoBake = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--scene": o.Scene = Number(arg, 0); break;
                case "--width": o.Width = Number(arg, 1) ?? o.Width; o.WindowChosen = true; break;
                case "--height": o.Height = Number(arg, 1) ?? o.Height; o.WindowChosen = true; break;
                case "--frames": o.Frames = Number(arg, 1); break;
                case "--data-dir": o.DataDirectory = Text(arg); break;
                case "--content": o.ContentDirectory = Text(arg); break;
                case "--screenshot": o.ScreenshotPath = Text(arg); break;
                case "--screenshot-at": FrameAndPath(arg); break;
                case "--screenshot-arrival": o.ArrivalScreenshotPath = Text(arg); break;
                case "--replay": o.ReplayPath = Text(arg); break;
                case "--record": o.RecordPath = Text(arg); break;
                case "--frame-time": o.FrameTime = Seconds(arg); break;
                default: problem = $"unknown option '{arg}'"; break;
            }
        }
        error = problem;
        return problem == null ? o : null;

        string? Text(string name)
        {
            if (i + 1 < args.Count && args[i + 1].Length > 0) return args[++i];
            problem = $"{name} needs a value";
            return null;
        }

        void FrameAndPath(string name)
        {
            var text = Text(name);
            if (text == null) return;
            int colon = text.IndexOf(':');
            if (colon > 0 && colon < text.Length - 1
                && int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame >= 1)
                o._screenshotsAt.Add((frame, text[(colon + 1)..]));
            else problem = $"{name} needs FRAME:PATH with a frame of at least 1, not '{text}'";
        }

        float? Seconds(string name)
        {
            var text = Text(name);
            if (text == null) return null;
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0 && s <= 1) return s;
            problem = $"{name} needs a number of seconds above 0 and at most 1, not '{text}'";
            return null;
        }

        int? Number(string name, int min)
        {
            var text = Text(name);
            if (text == null) return null;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
            problem = $"{name} needs a whole number of at least {min}, not '{text}'";
            return null;
        }
    }
}
