using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Input;

/// <summary>
/// A recording of this run's play under way: its header, the input recorded so far and a copy of the data folder's
/// files (preferences and saves) as they were when it began. Saved as a replay file with the copy beside it, it
/// replays on another machine from the same start.
/// </summary>
public sealed class PlayRecording
{
    private readonly IReadOnlyList<(string Name, byte[] Bytes)> _startData;

    /// <summary>A recording that begins now, from the data folder's files at <paramref name="dataDirectory"/>.</summary>
    public PlayRecording(RecordingHeader header, string dataDirectory)
    {
        Header = header;
        _startData = ReadStartData(dataDirectory);
    }

    /// <summary>How the recorded run started.</summary>
    public RecordingHeader Header { get; }

    /// <summary>The input, frame by frame; the runtime's input state feeds it when it is its recorder.</summary>
    public InputRecorder Input { get; } = new();

    /// <summary>Writes the header and the lines so far to a file, each whole, and the start data beside it.</summary>
    public void Save(string path)
    {
        WriteStartData(path);
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(Header.Write() + string.Concat(Input.Lines.Select(l => l + "\n"))));
    }

    /// <summary>Starts a file that every recorded line goes to as it is made, with the start data beside it; the caller closes the writer.</summary>
    public StreamWriter StreamTo(string path)
    {
        WriteStartData(path);
        var writer = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        writer.Write(Header.Write());
        foreach (var line in Input.Lines) writer.WriteLine(line);
        writer.Flush();
        Input.Writer = writer;
        return writer;
    }

    /// <summary>Puts the preferences and saves a recording started from into an empty data folder, to replay it.</summary>
    public static void RestoreStartData(string recordingPath, string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var folder = RecordingHeader.StartDataFolder(recordingPath);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(dataDirectory, Path.GetFileName(file)), overwrite: true);
    }

    private void WriteStartData(string path)
    {
        var folder = RecordingHeader.StartDataFolder(path);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in _startData) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private static List<(string, byte[])> ReadStartData(string dataDirectory)
    {
        var files = new List<(string, byte[])>();
        if (!Directory.Exists(dataDirectory)) return files;
        foreach (var file in Directory.GetFiles(dataDirectory))
        {
            var name = Path.GetFileName(file);
            if (!AtomicFile.IsTemporary(name)) files.Add((name, File.ReadAllBytes(file)));
        }
        return files;
    }
}
