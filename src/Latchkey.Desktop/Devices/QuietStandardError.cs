using System.Runtime.InteropServices;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// Sends what native libraries write to standard error to /dev/null while it is held: the sound libraries print
/// dozens of lines when there is no sound card, which say nothing the one line of the game's own does not.
/// Elsewhere than Linux it does nothing.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int _saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux()) return;
        int nothing = Open("/dev/null", WriteOnly);
        if (nothing < 0) return;
        _saved = Dup(StandardError);
        if (_saved >= 0) Dup2(nothing, StandardError);
        Close(nothing);
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, StandardError);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
