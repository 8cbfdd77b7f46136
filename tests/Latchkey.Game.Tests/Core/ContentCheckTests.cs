/*
 * Builds a small content folder on disk, breaks one of its two records at a time and looks for the
 * expected words among the faults that ContentCheck returns. The constructor writes the four scene
 * files, Faults adds the project and data records and runs the check, and Dispose removes the
 * folder. The demo project and the text databases are checked against the game's real content
 * instead.
 */
using Latchkey.Engine.Content;

namespace Latchkey.Game.Tests.Core;

/// <summary>The project's scene list is checked against its data record, each fault named by file and line.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private const string Scenes = "scenes:\n  - scenes/title.yaml\n  - scenes/level1.yaml\n  - scenes/level2.yaml\n  - scenes/test.yaml\n";
    private const string Data = "firstSceneBuildInIndex: 1\nbuildinList: [Title, Level1, Level2, Test]\nlevelBuildInIndexes: [1, 2]\n";

    /// <summary>
    /// The test framework makes a new instance for each test case, so each case gets a folder of
    /// its own and cases cannot see one another's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "latchkey-check-" + Guid.NewGuid().ToString("N"));

    public ContentCheckTests()
    {
        foreach (var name in new[] { "Title", "Level1", "Level2", "Test" })
            Write($"scenes/{name.ToLowerInvariant()}.yaml", $"name: {name}\nobjects: []\n");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string path, string text)
    {
        var full = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Both records must be on disk before the check runs. A second call in the same test would
    /// overwrite them.
    /// </summary>
    private List<string> Faults(string project, string data)
    {
        Write("project.yaml", project);
        Write(ContentCheck.ProjectDataPath, data);
        return ContentCheck.ProjectFaults(new ContentStore(_root));
    }

    [Fact]
    public void ASceneListThatMatchesItsDataRecordHasNoFault() => Assert.Empty(Faults(Scenes, Data));

    [Fact]
    public void TheDemoProjectHasNoFault() => Assert.Empty(ContentCheck.ProjectFaults(new ContentStore(GameHost.RealContentRoot)));

    /// <summary>
    /// Each case is one edit of the valid pair. Replace returns the text unchanged when it finds
    /// nothing, so rewording Scenes or Data without updating these patterns would leave a case with
    /// no fault to find.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // What is wrong, the project record and the data record, and the words the fault must hold (file and line first).
        { Scenes.Replace("  - scenes/level2.yaml\n", "  - \"\"\n"), Data, "project.yaml, line 4: scene 2 is a blank entry" },
        { Scenes.Replace("level1.yaml\n  - scenes/level2.yaml", "level2.yaml\n  - scenes/level1.yaml"), Data, "project.yaml, line 3: scene 1 is \"Level2\", but Default/datasProjectManager.yaml, line 2, names scene 1 \"Level1\"" },
        { Scenes.Replace("test.yaml", "gone.yaml"), Data, "project.yaml, line 5: scene 3, \"scenes/gone.yaml\", does not exist" },
        { Scenes, Data.Replace("firstSceneBuildInIndex: 1", "firstSceneBuildInIndex: 0"), "Default/datasProjectManager.yaml, line 1: the first level, 0, is not a level" },
        { Scenes, Data.Replace("firstSceneBuildInIndex: 1", "firstSceneBuildInIndex: 7"), "Default/datasProjectManager.yaml, line 1: the first level, 7" },
        { Scenes, Data.Replace("[1, 2]", "[0, 1, 2]"), "Default/datasProjectManager.yaml, line 3: level 0 is not a scene of the build other than the title" },
        { Scenes.Replace("  - scenes/test.yaml\n", ""), Data, "buildinList names more scenes than project.yaml lists (3)" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void AFaultOfTheSceneListIsNamedWithItsFileAndLine(string project, string data, string expected)
    {
        var faults = Faults(project, data);
        // Looks for a fragment in any fault, since one edit may lead to more than one message and
        // some expected texts give only the start or middle of theirs.
        Assert.Contains(faults, f => f.Contains(expected));
    }

    [Fact]
    public void ATextDatabaseThatCannotBeReadIsNamed()
    {
        using var game = new GameHost();
        Assert.Empty(ContentCheck.TextDatabaseFaults(game.Runtime));
        var faults = ContentCheck.TextDatabaseFaults(game.Runtime, "NoSuchFolder");
        // A folder that does not exist makes all four text databases unreadable, and each gets its
        // own fault; one is then checked by path.
        Assert.Equal(4, faults.Count);
        Assert.Contains(faults, f => f.Contains("NoSuchFolder/TextList/wUI.yaml"));
    }
}
