/*
 * Checks DataFolder against a real directory on disk. Each test acts through a DataFolder built
 * over its own TempFolder, then looks at the directory itself through File, Directory or
 * TempFolder.FileNames, so that what is left on disk is checked as well as what the class reports.
 * One test starts a whole HeadlessHost, because leftover temporary files are cleared when a host
 * starts over the folder. xUnit makes a new instance for each case and disposes it afterwards, so
 * the cases share no files.
 */
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly DataFolder _folder;

    public DataFolderTests() => _folder = new DataFolder(_temp.Path);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Writes_create_and_replace_whole_files_and_leave_no_temporary_file()
    {
        _folder.WriteAllText("save1.txt", "first, longer text");
        // Shorter than the first text, so any old bytes left at the end of the file would show up
        // when it is read back.
        _folder.WriteAllText("save1.txt", "ünïcode");
        // The byte 255 cannot occur in UTF-8, so this content only survives if it is written raw
        // and never passes through text.
        _folder.WriteAllBytes("save1.dat", new byte[] { 0, 1, 2, 255 });

        Assert.Equal("ünïcode", _folder.ReadAllText("save1.txt"));
        Assert.Equal(new byte[] { 0xC3, 0xBC }, File.ReadAllBytes(_temp["save1.txt"])[..2]); // UTF-8 without a byte-order mark
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, _folder.ReadAllBytes("save1.dat"));
        Assert.Equal(new[] { "save1.dat", "save1.txt" }, _temp.FileNames());
    }

    [Fact]
    public void Missing_files_read_as_not_found_and_delete_quietly()
    {
        Assert.False(_folder.Exists("none.dat"));
        Assert.Throws<FileNotFoundException>(() => _folder.ReadAllBytes("none.dat"));
        // Needs no assertion: an exception from deleting a missing file would fail the test.
        _folder.Delete("none.dat");

        _folder.WriteAllText("gone.dat", "x");
        _folder.Delete("gone.dat");
        Assert.False(_folder.Exists("gone.dat"));
    }

    [Fact]
    public void A_start_removes_the_temporary_files_of_writes_a_crash_cut_short_and_nothing_else()
    {
        _folder.WriteAllText("0_Inventory.dat", "kept");
        File.WriteAllText(_temp[".0_Inventory.dat.0123456789abcdef.tmp"], "half");
        File.WriteAllText(_temp[".prefs.json.fedcba9876543210.tmp"], "half");
        // Ends in .tmp but has neither the leading dot nor the 16 hex digits of the two names
        // above, so the clean-up must leave it alone.
        File.WriteAllText(_temp["notes.tmp"], "a player's file");

        // Has to come after the files are planted, since starting the host is what triggers the
        // clean-up.
        using var host = new Hosting.HeadlessHost(_temp.Options());

        Assert.Equal(["0_Inventory.dat", "notes.tmp"], _temp.FileNames());
        Assert.True(host.Runtime.Log.Contains("2 temporary files"));
    }

    [Fact]
    public void Writing_into_a_folder_that_is_not_there_yet_creates_it()
    {
        var folder = new DataFolder(_temp["later"]);
        folder.WriteAllText("a.txt", "x");
        Assert.Equal("x", folder.ReadAllText("a.txt"));
    }

    [Fact]
    public void Set_aside_keeps_the_content_under_a_stamped_name_and_never_overwrites_an_earlier_one()
    {
        // Both calls get the same time, so their stamped names collide and the second has to take
        // the suffix -2.
        var when = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        _folder.WriteAllText("save.dat", "one");
        var first = _folder.SetAside("save.dat", "damaged", when);
        _folder.WriteAllText("save.dat", "two");
        var second = _folder.SetAside("save.dat", "damaged", when);

        Assert.Equal("save.dat.damaged-20240102T030405Z", first);
        Assert.Equal("save.dat.damaged-20240102T030405Z-2", second);
        Assert.Equal("one", _folder.ReadAllText(first));
        Assert.Equal("two", _folder.ReadAllText(second));
        Assert.False(_folder.Exists("save.dat"));
    }

    [Fact]
    public void Rename_refuses_to_replace_an_existing_file()
    {
        _folder.WriteAllText("a", "a");
        _folder.WriteAllText("b", "b");
        Assert.Throws<IOException>(() => _folder.Rename("a", "b"));
        Assert.Equal("b", _folder.ReadAllText("b"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../outside.dat")]
    [InlineData("sub/inner.dat")]
    [InlineData("sub\\inner.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("a\0b")]
    public void Names_that_are_not_plain_file_names_are_refused_by_every_operation(string name)
    {
        // A file that exists, so that the rename from ok.dat below can fail only because of the
        // target name.
        _folder.WriteAllText("ok.dat", "x");
        Assert.Throws<ArgumentException>(() => _folder.WriteAllText(name, "x"));
        Assert.Throws<ArgumentException>(() => _folder.WriteAllBytes(name, new byte[1]));
        Assert.Throws<ArgumentException>(() => _folder.ReadAllText(name));
        Assert.Throws<ArgumentException>(() => _folder.ReadAllBytes(name));
        Assert.Throws<ArgumentException>(() => _folder.Exists(name));
        Assert.Throws<ArgumentException>(() => _folder.Delete(name));
        Assert.Throws<ArgumentException>(() => _folder.Rename("ok.dat", name));
        Assert.Throws<ArgumentException>(() => _folder.Rename(name, "ok2.dat"));
        Assert.Equal(new[] { "ok.dat" }, _temp.FileNames());
        // A name such as sub/inner.dat must be refused before a directory is made for it.
        Assert.Empty(Directory.GetDirectories(_temp.Path));
    }

    [Theory]
    [InlineData("..hidden")]
    [InlineData("save 1.dat")]
    [InlineData("a..b")]
    public void Unusual_plain_names_are_accepted(string name)
    {
        // Two dots inside a longer name are not a step to the parent folder, so a check that
        // refused every ".." would be too strict.
        _folder.WriteAllText(name, "x");
        Assert.Equal(new[] { name }, _temp.FileNames());
    }
}
