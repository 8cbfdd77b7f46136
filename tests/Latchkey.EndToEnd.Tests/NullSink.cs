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
        for (int i = 0; i < 50 && sink.Run("pactl", "info") != 0; i++) Thread.Sleep(100);
        return sink;
    }

    /// <summary>Records the sink's monitor while <paramref name="during"/> runs; the samples, from -1 to 1.</summary>
    public float[] Record(Action during)
    {
        var raw = Path.Combine(_folder, "recording.raw");
        using var recorder = Process.Start(Info("parec", "-d", "nullsink.monitor", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=1", raw))!;
        Thread.Sleep(300);
        try
        {
            during();
            Thread.Sleep(300);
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

    public void Dispose()
    {
        Run("pulseaudio", "--kill");
        Directory.Delete(_folder, recursive: true);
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
