using CsCheck;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Save.Fixtures;
using Xunit.Abstractions;

namespace Latchkey.Game.Tests.Save;

/// <summary>
/// A start after a crash finds the journal of a save cut short: it is followed whole, or, when it cannot be, nothing
/// is renamed and the save before it is left exactly as it was.
/// </summary>
public sealed class JournalRecoveryTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Parts = ["0_InGameManager.dat", "0_Inventory.dat", "0_Level1_Objs.dat"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "latchkey-journal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A slot-0 save on disk (the old parts), the new parts written beside them, and a journal with this text.</summary>
    private DataFolder CutShortSave(string journal)
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        Directory.CreateDirectory(_folder);
        var files = new DataFolder(_folder);
        foreach (var part in Parts)
        {
            files.WriteAllBytes(part, ObjectsDatasInSceneCodec.Write("old " + part));
            files.WriteAllBytes(part + PartFileCommit.NewSuffix, ObjectsDatasInSceneCodec.Write("new " + part));
        }
        files.WriteAllBytes("1_Inventory.dat", ObjectsDatasInSceneCodec.Write("slot 1"));
        files.WriteAllText(PartFileCommit.JournalName, journal);
        return files;
    }

    /// <summary>The text of every part file, by name; the journal and new parts left out.</summary>
    private static Dictionary<string, string> Saved(DataFolder files) =>
        files.FileNames().Where(n => n.Contains(PartFileCommit.PartExtension) && !n.EndsWith(PartFileCommit.NewSuffix))
            .ToDictionary(n => n, n => ObjectsDatasInSceneCodec.Read(files.ReadAllBytes(n)));

    private static Dictionary<string, string> Before() =>
        Parts.ToDictionary(p => p, p => "old " + p).Append(new("1_Inventory.dat", "slot 1")).ToDictionary();

    private static Dictionary<string, string> After() =>
        Parts.ToDictionary(p => p, p => "new " + p).Concat(Parts.Select(p => KeyValuePair.Create(p + PartFileCommit.BackupSuffix, "old " + p)))
            .Append(new("1_Inventory.dat", "slot 1")).ToDictionary();

    private static string Journal(params string[] names) => string.Join('\n', names);

    [Fact]
    public void AWholeJournalIsFollowedAndTheSaveBeforeBecomesTheBackup()
    {
        var files = CutShortSave(Journal(Parts));
        var log = new Log();
        PartFileCommit.Recover(files, log);
        Assert.Equal(After(), Saved(files));
        Assert.False(files.Exists(PartFileCommit.JournalName));
    }

    public static TheoryData<string> UnfollowableJournals => new()
    {
        Journal(Parts[0], Parts[1], "../escape.dat"),
        Journal(Parts[0], Parts[1], "sub/part.dat"),
        Journal(Parts[0], Parts[1], "1_Inventory.dat"),      // another slot's part
        Journal(Parts[0], Parts[1], "prefs.dat"),            // not a part at all
        Journal(Parts[0], Parts[1], "0_Notes.dat"),
        Journal(Parts[0], Parts[0], Parts[1]),
        Journal(Parts[0], Parts[1], "x_InGameManager.dat"),
        "",
    };

    [Theory]
    [MemberData(nameof(UnfollowableJournals))]
    public void AJournalThatCannotBeFollowedWholeChangesNothingAndSaysSo(string journal)
    {
        var files = CutShortSave(journal);
        var log = new Log();
        PartFileCommit.Recover(files, log);

        Assert.Equal(Before(), Saved(files));
        Assert.False(files.Exists(PartFileCommit.JournalName));
        Assert.DoesNotContain(files.FileNames(), n => n.EndsWith(PartFileCommit.NewSuffix));
        Assert.Contains(log.Recent, e => e.Message.Contains("the save before it is kept"));
    }

    [Fact]
    public void GeneratedJournalsAreFollowedWholeOrChangeNothing()
    {
        int followed = 0, refused = 0;
        var journals = SavedTextGen.Near([Journal(Parts), Journal(Parts[0], Parts[2]), Journal(Parts[1])], "\n_.");
        journals.Sample(journal =>
        {
            var files = CutShortSave(journal);
            PartFileCommit.Recover(files, new Log());
            var saved = Saved(files);
            Assert.DoesNotContain(files.FileNames(), n => n.EndsWith(PartFileCommit.NewSuffix));
            Assert.False(files.Exists(PartFileCommit.JournalName));
            if (saved.OrderBy(p => p.Key).SequenceEqual(Before().OrderBy(p => p.Key))) refused++;
            else
            {
                // Followed: each part it names is new with the old one as its backup; every other part untouched.
                foreach (var part in Parts)
                    Assert.True(saved[part] == "new " + part ? saved[part + PartFileCommit.BackupSuffix] == "old " + part : saved[part] == "old " + part, journal);
                Assert.Equal("slot 1", saved["1_Inventory.dat"]);
                followed++;
            }
        }, iter: 600, threads: 1);
        output.WriteLine($"generated journals: {followed} followed whole, {refused} refused with nothing changed");
        Assert.True(followed > 0 && refused > 0);
    }
}
