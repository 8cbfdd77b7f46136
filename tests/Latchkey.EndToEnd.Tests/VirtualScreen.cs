using System.Diagnostics;

namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// A private Xvfb server for one run of the Desktop. The server picks a free display number itself (-displayfd),
/// so runs in this process or any other on the machine never share one.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _server;

    public string Display { get; }

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public static VirtualScreen Start(string size)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);

        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        var stderr = server.StandardError.ReadToEndAsync();
        // The server writes its display number once it accepts connections.
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out int number))
        {
            Stop(server);
            server.Dispose();
            throw new InvalidOperationException($"Xvfb gave no display number.\n{(stderr.Wait(TimeSpan.FromSeconds(1)) ? stderr.Result : "")}");
        }
        return new VirtualScreen(server, $":{number}");
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    private static void Stop(Process server)
    {
        if (server.HasExited) return;
        server.Kill();
        server.WaitForExit(5000);
    }
}
