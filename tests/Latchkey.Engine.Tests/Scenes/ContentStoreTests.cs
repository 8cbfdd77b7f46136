/*
 * Checks the content store, which maps content paths to files under one root and caches loaded
 * assets, and the parsing of the project record. Each test gets a temporary folder holding one
 * sound file, and Dispose deletes it. Path rules are tested through ResolvePath and ReadText, and
 * caching through a loader that counts its calls.
 */
using Latchkey.Engine.Content;
using Latchkey.Engine.Tests.Scenes.Fixtures;

namespace Latchkey.Engine.Tests.Scenes;

public sealed class ContentStoreTests : IDisposable
{
    private readonly ContentFolder _folder = new();
    private readonly ContentStore _store;

    public ContentStoreTests()
    {
        _folder.Write("sounds/door.wav", "creak");
        _store = new ContentStore(_folder.Root);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Covers climbing out directly, climbing out after entering a subfolder, backslashes as
    /// separators, an absolute path and an empty path.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("sounds/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void PathsThatLeaveTheFolderAreRefused(string path)
    {
        Assert.Throws<ArgumentException>(() => _store.ResolvePath(path));
        Assert.Throws<ArgumentException>(() => _store.ReadText(path));
    }

    /// <summary>
    /// The sibling's full path begins with the root's own text, so a bare prefix comparison would
    /// accept it; the check has to respect the folder boundary.
    /// </summary>
    [Fact]
    public void ASiblingFolderSharingTheRootsNamePrefixIsOutside() =>
        Assert.Throws<ArgumentException>(() => _store.ResolvePath($"../{Path.GetFileName(_folder.Root)}-other/a.txt"));

    [Fact]
    public void PathsInsideResolveUnderTheRoot()
    {
        // The folder x does not exist: the dots are resolved in the path text, without visiting
        // the disk.
        Assert.Equal(Path.Combine(_folder.Root, "sounds", "door.wav"), _store.ResolvePath("sounds/./x/../door.wav"));
        Assert.Equal("creak", _store.ReadText("sounds\\door.wav"));
        Assert.True(_store.Exists("sounds/door.wav"));
        Assert.False(_store.Exists("sounds/bell.wav"));
    }

    [Fact]
    public void AssetsAreLoadedOnceBySpellingOfPathAndNeedALoader()
    {
        var calls = new List<string>();
        // The file exists, so this failure comes from the missing loader alone.
        Assert.Throws<InvalidOperationException>(() => _store.Load<TestClip>("sounds/door.wav"));
        _store.RegisterLoader((full, path) =>
        {
            calls.Add(path);
            return new TestClip(path, File.ReadAllText(full));
        });

        var a = _store.Load<TestClip>("sounds/door.wav");
        // Another spelling of the same path must hit the cache, and the loader receives the
        // normalised form.
        var b = _store.Load<TestClip>("./sounds//door.wav");

        Assert.Same(a, b);
        Assert.Equal(["sounds/door.wav"], calls);
        Assert.Equal("creak", a.Text);
        Assert.Throws<FileNotFoundException>(() => _store.Load<TestClip>("sounds/bell.wav"));
    }

    [Fact]
    public void TheProjectRecordListsScenesAndKeepsOtherValues()
    {
        var record = ProjectRecord.Parse("""
            scenes:
              - scenes/title.yaml
              - scenes/hall.yaml
            company: Latchkey Games
            languages: [en, fr]
            """, "project.yaml");

        Assert.Equal(["scenes/title.yaml", "scenes/hall.yaml"], record.Scenes);
        Assert.Equal("Latchkey Games", record.GetValue("company"));
        // A list has no single value, so GetValue returns null just as for a missing key; GetList
        // reads it.
        Assert.Null(record.GetValue("languages"));
        Assert.Null(record.GetValue("missing"));
        Assert.Equal(["en", "fr"], record.GetList("languages"));
        Assert.Equal(["scenes", "company", "languages"], record.Keys);
        // A record without a scenes entry is rejected.
        Assert.Throws<InvalidDataException>(() => ProjectRecord.Parse("company: x\n", "project.yaml"));
    }
}
