/*
 * Checks the reader of the text databases and the lookups of the list it builds. Most cases parse
 * YAML held in strings, so a failure points to the reader or to the list, not to content on disk.
 * Two tests start a real game instead: one follows a file from the read-ahead through the load to
 * a later edit, the other loads the demo's own databases. Lookups take the language index first
 * and the entry index second, both from zero.
 */
namespace Latchkey.Game.Tests.Core;

public sealed class TextListTests
{
    /// <summary>
    /// The second entry leaves out sprite, visibility, pages and subtitles on purpose, so the tests
    /// also see what an absent field reads as.
    /// </summary>
    private const string TwoLanguages = """
        languages: [English, Français]
        entries:
          - showInInventory: true
            sprite: pictures/a.png
            English:
              title: Key
              pages: [one, two]
              subtitles:
                - [[0, a], [1, b], [2, c]]
                - [[0, d]]
            Français:
              title: Clé
              pages: [un, deux]
          - English: { title: Coin }
            Français: { title: Pièce }
        """;

    /// <summary>
    /// The callback answers null to whatever it is asked, so no asset has to exist for these
    /// strings.
    /// </summary>
    private static TextList Parse(string yaml) => TextListReader.Parse(yaml, "test.yaml", _ => null);

    [Fact]
    public void A_database_read_ahead_is_the_one_its_load_builds_and_an_edited_file_is_parsed_again()
    {
        var root = Directory.CreateTempSubdirectory("latchkey-texts-").FullName;
        try
        {
            var file = Path.Combine(root, "Default", "TextList", "wItem.yaml");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, TwoLanguages);
            using var game = new GameHost(contentRoot: root);
            // Waiting here matters: the file is rewritten below, and a read still running could
            // pick up the new text.
            GameSetup.ReadTextDatabasesAhead(game.Runtime).Wait();

            // Other text of the same length and time: only the tree read ahead still says "Key".
            var written = File.GetLastWriteTimeUtc(file);
            File.WriteAllText(file, TwoLanguages.Replace("Key", "Kez"));
            File.SetLastWriteTimeUtc(file, written);
            // A load that parsed the file again would give "Kez".
            Assert.Equal("Key", GameSetup.LoadTextList(game.Runtime, "Default/TextList/wItem")!.r_Title(0, 0));

            // "Latch" is two characters longer than "Key", so the file's length changes and the
            // kept tree must not be used again.
            File.WriteAllText(file, TwoLanguages.Replace("Key", "Latch"));
            var edited = game.Runtime.Content.ParsedData(file, () => TextListReader.Root(File.ReadAllText(file), "wItem.yaml"));
            Assert.Equal("Latch", TextListReader.Parse(edited, "wItem.yaml", _ => null).r_Title(0, 0));
        }
        finally
        {
            // The game is disposed at the end of the try block, before its content folder is
            // deleted here.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void An_entry_id_names_the_same_entry_in_every_language()
    {
        var list = Parse(TwoLanguages);

        Assert.Equal(["English", "Français"], list.listOfLanguage);
        Assert.Equal("Key", list.r_Title(0, 0));
        Assert.Equal("Clé", list.r_Title(1, 0));
        Assert.Equal("Pièce", list.r_Title(1, 1));
        Assert.Equal("deux", list.r_Page(1, 0, 1));
        // The sprite stands beside the language blocks, not inside one, and is still found through
        // language 1.
        Assert.Equal("pictures/a.png", list.r_Sprite(1, 0));
        Assert.True(list.r_Available(1, 0));
        Assert.False(list.r_Available(0, 1));
    }

    [Fact]
    public void Voice_description_counts_pages_then_lines_per_track()
    {
        var list = Parse(TwoLanguages);

        // Two pages, then three lines in the first track and one in the second; the French block
        // has pages but no subtitles, which leaves [2].
        Assert.Equal([2, 3, 1], list.voiceOverDescription(0, 0));
        Assert.Equal([2], list.voiceOverDescription(1, 0));
        Assert.Equal([1.0f, 2.0f], list.diaryList[0]._languageSlot[0].diarySub[0].startPointsClip.Skip(1));
    }

    [Theory]
    [InlineData(2, 0, TextList.MissingLanguageText)]
    [InlineData(0, 7, "")]
    [InlineData(0, -1, "")]
    public void Titles_outside_the_database(int language, int id, string expected) =>
        Assert.Equal(expected, Parse(TwoLanguages).r_Title(language, id));

    [Theory]
    [InlineData("languages: [English]\nentries:\n  - { French: { title: x } }", "no 'English' block")]
    [InlineData("languages: [English]\nentries:\n  - showInInventory: maybe\n    English: { title: x }", "'showInInventory' must be true or false")]
    [InlineData("languages: []\nentries: []", "lists no language")]
    [InlineData("languages: [English\n", "not valid YAML")]
    [InlineData("languages: [a,\n b,\nc]\n", "not valid YAML")]
    [InlineData("languages: [English]\nentries:\n  - : x\n", "not valid YAML")]
    public void A_broken_database_names_the_file_and_the_fault(string yaml, string fragment)
    {
        // A parser error must also arrive as a FormatException carrying the name given to Parse.
        var ex = Assert.Throws<FormatException>(() => Parse(yaml));
        Assert.Contains("test.yaml", ex.Message);
        Assert.Contains(fragment, ex.Message);
    }

    [Fact]
    public void The_demo_databases_load_in_both_languages_with_matching_entries()
    {
        using var game = new GameHost();
        foreach (var name in new[] { "wTextnVoices", "wItem", "wUI", "wFeedback" })
        {
            var list = GameSetup.LoadTextList(game.Runtime, "Default/TextList/" + name);
            Assert.NotNull(list);
            Assert.Equal(["English", "Français"], list!.listOfLanguage);
            // Entry ids are shared between languages, so a shorter list in one of them would leave
            // ids without text.
            Assert.Equal(list.diaryList[0]._languageSlot.Count, list.diaryList[1]._languageSlot.Count);
        }
        // A missing database gives null and a log entry that names it, not an exception.
        Assert.Null(GameSetup.LoadTextList(game.Runtime, "Default/TextList/missing"));
        Assert.True(game.Runtime.Log.Contains("Default/TextList/missing"));
    }
}
