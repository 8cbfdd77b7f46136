using System.Diagnostics;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// Starts the built Desktop in a child process, optionally on a virtual X screen of its own, and collects its exit
/// code and output.
/// </summary>
public static class DesktopRunner
{
    public const string ScreenSize = "1280x720";

    private static readonly Lazy<string> DesktopDll = new(FindDesktopDll);

    /// <summary>True when the tests run in continuous integration, where a missing tool is a failure, not a skip.</summary>
    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static bool XvfbAvailable => OnPath("Xvfb");

    public static string MissingXvfbMessage =>
        "Xvfb is not installed: scripts/test.sh installs it (apt-get install xvfb), or install it by hand.";

    /// <summary>Fails with a clear message when Xvfb is missing; outside CI the test was skipped already.</summary>
    public static void RequireXvfb()
    {
        if (!XvfbAvailable) Assert.Fail(MissingXvfbMessage);
    }

    // Each window draws in software on the processor; too many at once on a small machine starve each other past
    // their time limits, so only a few play at a time (the wait for a turn does not count toward a run's limit).
    // Most runs draw only their screenshots' frames and spend their time starting, so half the processors' count of
    // windows at once keep the processors busy without starving the paced runs.
    private static readonly WindowTurns Turns = new(Math.Max(1, Environment.ProcessorCount / 2));

    // A paced frame waits out its sixtieth of a second; a frame played back to back with nothing drawn takes a few
    // milliseconds, about a fifth of that on a busy machine. Turns go by this cost, counted in such frames.
    private const int PacedFrameCost = 5;

    /// <summary>
    /// Runs the Desktop on a fresh virtual screen until it exits, with extra environment variables when given.
    /// Fixed-time frames run back to back (--no-frame-cap) and only the frames a screenshot takes fill the window's
    /// pixels (--draw-shots-only), which plays the same game with the same pictures sooner. A run that must be seen
    /// as a player sees it, such as one whose sound is recorded as it plays, asks to be <paramref name="paced"/>: at
    /// the game's own frame rate, every frame drawn.
    /// </summary>
    public static DesktopRun RunOnVirtualScreen(IEnumerable<string> args, TimeSpan? timeout = null,
        IReadOnlyDictionary<string, string?>? environment = null, bool paced = false)
    {
        var all = new List<string> { DesktopDll.Value };
        all.AddRange(args);
        if (!paced) all.AddRange(["--no-frame-cap", "--draw-shots-only"]);
        int frames = WindowTurns.FramesOf(all);
        using var turn = Turns.Take(paced ? frames * PacedFrameCost : frames);
        using var screen = VirtualScreen.Start(ScreenSize);
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["XAUTHORITY"] = null };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) variables[name] = value;
        return Run("dotnet", all, variables, timeout);
    }

    /// <summary>Runs another program (a published Desktop, a build step) on a fresh virtual screen, in a working folder.</summary>
    public static DesktopRun RunProgramOnVirtualScreen(string program, IEnumerable<string> args, string workingDirectory, TimeSpan? timeout = null)
    {
        var all = args.ToList();
        using var turn = Turns.Take(WindowTurns.FramesOf(all) * PacedFrameCost);
        using var screen = VirtualScreen.Start(ScreenSize);
        return Run(program, all, new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["XAUTHORITY"] = null }, timeout, workingDirectory);
    }

    /// <summary>Runs a program without a screen, in a working folder, until it exits.</summary>
    public static DesktopRun RunProgram(string program, IEnumerable<string> args, string workingDirectory, TimeSpan? timeout = null) =>
        Run(program, args, null, timeout, workingDirectory);

    /// <summary>The configuration these tests were built with ("Debug", "Release"), which the Desktop shares.</summary>
    public static string Configuration => new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;

    /// <summary>The Desktop's project file.</summary>
    public static string DesktopProject => Path.Combine(RepositoryRoot.Value, "src", "Latchkey.Desktop", "Latchkey.Desktop.csproj");

    /// <summary>Runs the Desktop directly, with extra environment changes (a null value removes a variable).</summary>
    public static DesktopRun RunDirect(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        var all = new List<string> { DesktopDll.Value };
        all.AddRange(args);
        return Run("dotnet", all, environment, timeout);
    }

    private static DesktopRun Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, TimeSpan? timeout,
        string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) info.Environment.Remove(name);
                else info.Environment[name] = value;
            }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(4)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', info.ArgumentList)} did not finish in time.\n{stderr.Result}");
        }
        process.WaitForExit();
        return new DesktopRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The build index content/project.yaml gives a scene file ("scenes/ui-test.yaml"), so tests follow its order.</summary>
    public static int SceneIndex(string scenePath)
    {
        var entries = File.ReadLines(Path.Combine(RepositoryRoot.Value, "content", "project.yaml"))
            .SkipWhile(line => !line.StartsWith("scenes:", StringComparison.Ordinal)).Skip(1)
            .TakeWhile(line => line.Length == 0 || char.IsWhiteSpace(line[0]))
            .Select(line => line.Trim()).Where(line => line.StartsWith("- ", StringComparison.Ordinal))
            .Select(line => line[2..].Trim()).ToList();
        int index = entries.IndexOf(scenePath);
        return index >= 0 ? index : throw new InvalidOperationException($"content/project.yaml does not list {scenePath}.");
    }

    /// <summary>The repository's content folder, the one the Desktop plays.</summary>
    public static string ContentRoot => Path.Combine(RepositoryRoot.Value, "content");

    private static readonly Lazy<string> RepositoryRoot = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Latchkey.slnx above {AppContext.BaseDirectory}.");
    });

    // The Desktop built with the same configuration as these tests: <repo>/src/Latchkey.Desktop/bin/<config>/<tfm>/.
    private static string FindDesktopDll()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = testOutput.Name, configuration = testOutput.Parent!.Name;
        var dll = Path.Combine(RepositoryRoot.Value, "src", "Latchkey.Desktop", "bin", configuration, framework, "Latchkey.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"The Desktop is not built at {dll}.");
    }

    internal static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
