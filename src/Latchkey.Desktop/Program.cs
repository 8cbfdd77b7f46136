/*
 * Takes one run from the command line to its exit code. The options are parsed and the content
 * folder found; then the data check runs and ends the program, or a replay, the start scene, the
 * project and the display are checked in turn before the window opens. A step that fails prints
 * its reason to the error stream and returns at once: 1 for arguments, content folder or replay, 3
 * for scene or project, 2 for the display. Otherwise the window's own code is returned.
 */
using Latchkey.Engine.Content;
using Latchkey.Engine.Input;
using Latchkey.Game;

namespace Latchkey.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Latchkey: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 1;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        var content = ContentLocator.Find(AppContext.BaseDirectory, options.ContentDirectory);
        if (content == null)
        {
            Console.Error.WriteLine(options.ContentDirectory != null
                ? $"Latchkey: {options.ContentDirectory} is not a content folder: it holds no {ProjectRecord.FileName}."
                : $"Latchkey: no content folder found next to or above {AppContext.BaseDirectory}; give one with --content DIR.");
            return 1;
        }

        var store = new ContentStore(content);
        // Returns before the display is opened, so the data check also runs where there is none.
        if (options.CheckData) return DataCheckCommand.Run(store);
        ReplayScript? replay = null;
        RecordingHeader? recorded = null;
        if (options.ReplayPath != null)
        {
            string text;
            try
            {
                text = File.ReadAllText(options.ReplayPath);
                replay = ReplayScript.Parse(text, options.ReplayPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ReplayScriptException)
            {
                Console.Error.WriteLine($"Latchkey: the replay file cannot be used: {e.Message}");
                return 1;
            }
            // Must run before the start scene is chosen, because a recording rewrites the options
            // read below. A plain script passes with recorded left null.
            if (!RecordedStart.Prepare(options, options.ReplayPath, text, out recorded, out var startProblem))
            {
                Console.Error.WriteLine($"Latchkey: the recording cannot be replayed: {startProblem}");
                return 1;
            }
        }

        // The pattern tests for null, not zero, so scene 0 is a valid choice.
        if (StartScene.Choose(store, options.Scene, out var sceneError) is not int scene)
        {
            Console.Error.WriteLine($"Latchkey: {sceneError}.");
            return GameWindow.ContentProblem;
        }

        if (ContentCheck.ProjectFaults(store) is { Count: > 0 } faults)
        {
            foreach (var fault in faults) Console.Error.WriteLine($"Latchkey: {fault}");
            Console.Error.WriteLine("Latchkey: the project's scene list is not what its data record says; the game does not start on it.");
            return GameWindow.ContentProblem;
        }

        // Held until Main returns, so the connection closes only after Run has closed the window.
        using var display = DisplayConnection.Open();
        if (display.Problem is { } problem)
        {
            Console.Error.WriteLine($"Latchkey needs a display, but {problem}; run it under xvfb-run for a virtual one.");
            return 2;
        }

        return new GameWindow(options, store, scene, replay, recorded).Run();
    }
}
