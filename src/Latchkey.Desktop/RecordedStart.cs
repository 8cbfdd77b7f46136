using Latchkey.Engine.Input;

namespace Latchkey.Desktop;

/// <summary>
/// A replayed recording starts as the recorded run did: its scene, frame time, window and kind of start, on a data
/// folder that holds a copy of the preferences and saves it started from, never on the player's own.
/// </summary>
internal static class RecordedStart
{
    /// <summary>
    /// True for a plain replay script (nothing to prepare, <paramref name="header"/> null) and for a recording made
    /// ready to replay; false with the problem when its header is damaged or the data folder given is in use.
    /// </summary>
    public static bool Prepare(DesktopOptions options, string replayPath, string text, out RecordingHeader? header, out string? problem)
    {
        if (!RecordingHeader.TryRead(text, out header, out problem)) return problem == null;
        string folder;
        if (options.DataDirectory != null)
        {
            folder = options.DataDirectory;
            if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            {
                problem = $"the data folder {folder} is not empty; a recording replays on a copy of its own start data, in an empty folder (or leave --data-dir out)";
                return false;
            }
        }
        else
        {
            folder = Directory.CreateTempSubdirectory("latchkey-replay-").FullName;
            Console.WriteLine($"Latchkey: the recording replays on a copy of its start data in {folder}.");
        }
        PlayRecording.RestoreStartData(replayPath, folder);
        options.StartAsRecorded(header!, folder);
        return true;
    }
}
