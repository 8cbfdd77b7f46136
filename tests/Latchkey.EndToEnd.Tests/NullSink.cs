using System.Diagnostics;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// A private PulseAudio server with one null sink, so the Desktop has a real, clocked sound device on a machine
/// without a sound card, and what it plays can be recorded from the sink's monitor.
/// </summary>
public sealed class NullSink : IDisposable
{
    public const int Rate = 22050;

    private readonly string _folder;

    private NullSink(string folder) => _folder = folder;

    public static bool Available => DesktopRunner.OnPath("pulseaudio") && DesktopRunner.OnPath("parec");

    public const string MissingMessage = "PulseAudio is missing: apt-get install pulseaudio pulseaudio-utils (scripts/test.sh does).";

    /// <summary>What the Desktop needs to play into this sink.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["PULSE_SERVER"] = "unix:" + Path.Combine(_folder, "native"),
        ["PULSE_SINK"] = "nullsink",
    };

    public static NullSink Start()
    {
        var folder = Directory.CreateTempSubdirectory("latchkey-pulse-").FullName;
        var sink = new NullSink(folder);
        var run = sink.Run("pulseaudio", "--daemonize=yes", "-n", "--exit-idle-time=-1", "--use-pid-file=yes",
            "--load=module-null-sink sink_name=nullsink rate=" + Rate,
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={Path.Combine(folder, "native")}");
        Assert.True(run == 0, $"pulseaudio did not start (exit code {run}).");
        Assert.True(WaitUntil(() => sink.Run("pactl", "info") == 0, TimeSpan.FromSeconds(30)), "the PulseAudio server did not answer");
        return sink;
    }

    /// <summary>
    /// Records the sink's monitor while <paramref name="during"/> runs; the samples, from -1 to 1. The recorder asks for
    /// small fragments and is stopped only once its file has caught up: left at its default it gets about two seconds
    /// at a time, so on a busy machine the end of a run (a sound just before the game quits) was cut off with it.
    /// </summary>
    public float[] Record(Action during)
    {
        var raw = Path.Combine(_folder, "recording.raw");
        using var recorder = Process.Start(Info("parec", "-d", "nullsink.monitor", "--raw", "--format=s16le", $"--rate={Rate}",
            "--channels=1", "--latency-msec=20", raw))!;
        try
        {
            Assert.True(WaitUntil(() => RecorderConnected() || recorder.HasExited, TimeSpan.FromSeconds(30)) && !recorder.HasExited,
                "the recorder did not connect to the sink");
            during();
            WaitUntilCaughtUp(raw);
        }
        finally
        {
            recorder.Kill();
            recorder.WaitForExit();
        }
        var bytes = File.ReadAllBytes(raw);
        var samples = new float[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        return samples;
    }

    private bool RecorderConnected() => Output("pactl", "list", "short", "source-outputs").Trim().Length > 0;

    // Once a stream has played into it the sink runs on, and the monitor's samples reach the file in order: a second
    // of them written after the run ended means everything the run played is in.
    private static void WaitUntilCaughtUp(string file)
    {
        long Size() => File.Exists(file) ? new FileInfo(file).Length : 0;
        long target = Size() + Rate * 2;
        WaitUntil(() => Size() >= target, TimeSpan.FromSeconds(10));
    }

    private static bool WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    // The server quits in its own time after --kill and writes its last files meanwhile; the folder goes after it.
    public void Dispose()
    {
        Run("pulseaudio", "--kill");
        WaitUntil(() => Run("pulseaudio", "--check") != 0, TimeSpan.FromSeconds(10));
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
        }
    }

    private string Output(string program, params string[] args)
    {
        var info = Info(program, args);
        info.RedirectStandardOutput = true;
        using var process = Process.Start(info)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10000);
        return text;
    }

    // Nothing is redirected: the daemon's forked server keeps the streams it inherits open for its whole life.
    private int Run(string program, params string[] args)
    {
        using var process = Process.Start(Info(program, args))!;
        if (!process.WaitForExit(10000)) return -1;
        return process.ExitCode;
    }

    private ProcessStartInfo Info(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        // The server keeps its socket, pid file and cookie in this folder only, never in a real profile.
        info.Environment["XDG_RUNTIME_DIR"] = _folder;
        info.Environment["HOME"] = _folder;
        if (program != "pulseaudio")
            foreach (var (name, value) in Environment) info.Environment[name] = value;
        return info;
    }
}
