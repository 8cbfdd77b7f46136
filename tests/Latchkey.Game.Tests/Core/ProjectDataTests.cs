/*
 * Checks how ProjectDataReader turns project YAML into a datasProjectManager record. Each test
 * goes through Parse with text written in the test, so nothing is read from disk. One test covers
 * the defaults left by an empty record and then a fully written one; the other covers broken
 * input, which must end in a FormatException naming the file, the line and the fault.
 */
namespace Latchkey.Game.Tests.Core;

public sealed class ProjectDataTests
{
    /// <summary>
    /// The file name serves only as a label, which the error test looks for in the message.
    /// </summary>
    private static datasProjectManager Parse(string yaml) => ProjectDataReader.Parse(yaml, "project.yaml");

    [Fact]
    public void Every_field_of_the_record_is_read_and_an_empty_record_keeps_the_defaults()
    {
        var defaults = Parse("");
        Assert.Equal(("Default", 0, 1, "New Project", "New Language", "DefaultScene", ""),
            (defaults.currentDatasProjectFolder, defaults.int_CurrentDatasSaveSystem, defaults.firstSceneBuildInIndex,
                defaults.s_newProjectName, defaults.s_newLanguageName, defaults.newSceneName, defaults.specificChar));
        Assert.Equal(["Default"], defaults.languageList);
        Assert.Empty(defaults.buildinList);

        // The values checked against defaults above all differ from them here, so a field the
        // reader skipped would show. The "#" is quoted because a bare one starts a YAML comment.
        var record = Parse("""
            helpBoxEditor: true
            currentDatasProjectFolder: Demo
            int_CurrentDatasProjectFolder: 2
            int_CurrentDatasSaveSystem: 1
            s_newProjectName: Attic
            languageList: [English, French]
            s_newLanguageName: German
            firstSceneBuildInIndex: 3
            buildinList: [Title, Attic]
            newSceneName: Cellar
            specificChar: "#"
            """);
        Assert.True(record.helpBoxEditor);
        Assert.Equal(("Demo", 2, 1, 3, "Attic", "German", "Cellar", "#"),
            (record.currentDatasProjectFolder, record.int_CurrentDatasProjectFolder, record.int_CurrentDatasSaveSystem,
                record.firstSceneBuildInIndex, record.s_newProjectName, record.s_newLanguageName, record.newSceneName, record.specificChar));
        Assert.Equal(["English", "French"], record.languageList);
        Assert.Equal(["Title", "Attic"], record.buildinList);
    }

    /// <summary>
    /// The last case puts its fault on the second line, which shows that lines count from 1 and
    /// that the failing field's own line is reported.
    /// </summary>
    [Theory]
    [InlineData("firstScene: 1", "line 1: unknown field 'firstScene'")]
    [InlineData("helpBoxEditor: yes", "line 1: expected true or false")]
    [InlineData("currentDatasProjectFolder: Default\nfirstSceneBuildInIndex: one", "line 2: expected a whole number")]
    public void A_broken_record_names_the_file_line_and_fault(string yaml, string fragment)
    {
        var ex = Assert.Throws<FormatException>(() => Parse(yaml));
        Assert.Contains("project.yaml", ex.Message);
        Assert.Contains(fragment, ex.Message);
    }
}
