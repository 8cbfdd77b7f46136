/*
 * Runs the project's data check against a content folder and looks at the faults it returns. The
 * shipped content must give none; the other tests edit a ContentCopy, whose Replace also tells the
 * edited line, and run the check on that copy. Faults found at the edit are matched exactly, those
 * told elsewhere more loosely. One test goes through the start screen instead of calling the
 * check, and the last one feeds randomly damaged level files.
 */
using CsCheck;

namespace Latchkey.Game.Tests.Designer;

/// <summary>The project's data check over the shipped content and over copies with one fault each.</summary>
public sealed class DataCheckTests
{
    /// <summary>
    /// Each call starts and disposes its own game, so nothing loaded for one content folder can
    /// reach the next check.
    /// </summary>
    private static IReadOnlyList<DataFault> Check(string contentRoot)
    {
        using var game = new GameHost(contentRoot);
        return ProjectDataCheck.Run(game.Runtime);
    }

    [Fact]
    public void The_shipped_content_passes()
    {
        var faults = Check(GameHost.RealContentRoot);
        // The faults are joined into the failure message, so a broken shipped file is named right
        // in the test output.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// No line number is kept in the rows, since Replace works it out from the first match. The
    /// strongbox row takes "9" out of the list, which leaves 9 entries for 10 keys.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        // file, text found, replaced by, field named, words of the problem
        { "templates/controls-card.yaml", "managerID: 52", "managerID: 952", "TextProperties.managerID", "text ID 952 is not in wUI in English" },
        { "Default/TextList/wTextnVoices.yaml", "sounds/voice/keepers-letter-1-en.ogg", "sounds/voice/keepers-letter-9-en.ogg", "audio", "does not exist" },
        { "scenes/level1.yaml", "methodInfoName: B_Zel_Light_On }", "methodInfoName: B_Zel_Light_Up }", "methodsList", "Zel_Lamp has no callable method \"B_Zel_Light_Up\"" },
        { "templates/puzzles/strongbox.yaml", "\"8\", \"9\"]", "\"8\"]", "DigicodePuzzle.keyStringList", "holds 9 entries; the board has 10" },
        { "scenes/level2.yaml", "type: Light", "type: Lihgt", "type", "scene 2 does not load" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_copy_with_one_fault_is_named_by_file_line_and_field(string file, string find, string replacement, string field, string problem)
    {
        using var copy = new ContentCopy();
        int line = copy.Replace(file, find, replacement);

        var faults = Check(copy.Root);

        // Exactly one fault is allowed: one mistake must not set off a string of follow-on
        // reports.
        var fault = Assert.Single(faults);
        Assert.Equal(file, fault.File);
        Assert.Equal(line, fault.Line);
        Assert.Contains(field, fault.Field);
        Assert.Contains(problem, fault.Problem);
        Assert.StartsWith($"{file} line {line}", fault.ToString());
    }

    /// <summary>
    /// Faults told away from the edited line: the start-up checks of the scene list and the text databases, a level
    /// camera that draws the object viewer's layer, a savable object that cannot be saved.
    /// </summary>
    [Theory]
    [InlineData("Default/datasProjectManager.yaml", "firstSceneBuildInIndex: 1", "firstSceneBuildInIndex: 0", "Default/datasProjectManager.yaml", "the first level, 0, is not a level")]
    [InlineData("Default/datasProjectManager.yaml", "Level1, Level2", "Level1, Level3", "project.yaml", "scene 2 is \"Level2\"")]
    [InlineData("project.yaml", "  - scenes/level2.yaml\n", "  - \"\"\n", "project.yaml", "scene 2 is a blank entry")]
    [InlineData("Default/TextList/wItem.yaml", "entries:", "entries: [", "Default/TextList/wItem.yaml", "")]
    [InlineData("scenes/level2.yaml", "cullingMask: -257", "cullingMask: -1", "scenes/level2.yaml", "the camera draws layer 8")]
    [InlineData("scenes/level1.yaml", "          - type: SaveData\n            methodsList: [{ obj: /Props/Vase, scriptRef: isObjectActivated }]\n", "",
        "scenes/level1.yaml", "/Props/Vase has no SaveData")]
    public void Faults_away_from_the_edit_are_named_with_their_file_and_line(string file, string find, string replacement, string faultFile, string problem)
    {
        using var copy = new ContentCopy();
        copy.Replace(file, find, replacement);

        var faults = Check(copy.Root);

        // Other faults may come along, and the line only has to be present, because it is not the
        // edited one. An empty problem text matches any message. In the camera row, -257 has every
        // bit set but bit 8 (value 256), while -1 sets that one too, so the camera draws layer 8.
        Assert.Contains(faults, f => f.File == faultFile && f.Line != null && f.Problem.Contains(problem));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_developer_start_tells_the_faults_on_the_start_screen_and_a_shipped_start_checks_nothing(bool developerStart)
    {
        using var copy = new ContentCopy();
        int line = copy.Replace("templates/controls-card.yaml", "managerID: 52", "managerID: 952");
        using var game = new GameHost(copy.Root, developerStart: developerStart);
        game.Runtime.Scenes.LoadScene(0);
        game.Host.RunFrames(2);

        var message = game.Runtime.Find("Canvas_DesignerPanel")!.GetComponent<DebugOverlay>()!.txt_Message!;
        // Both starts run on the same broken copy, so only the kind of start can decide whether
        // the message shows.
        Assert.Equal(developerStart, message.GameObject.ActiveSelf);
        if (developerStart)
            Assert.StartsWith($"The data check found faults:\ntemplates/controls-card.yaml line {line}, object /Canvas_ControlsCard/Card/Title, " +
                "field TextProperties.managerID: text ID 952 is not in wUI in English", message.Text);
    }

    /// <summary>A level file bent line by line never makes the check throw or hang: each fault is told instead.</summary>
    [Fact]
    public void Mutated_level_files_give_faults_never_a_crash()
    {
        using var copy = new ContentCopy();
        var level = Path.Combine(copy.Root, "scenes/level1.yaml");
        // The intact lines are read once and each sample bends a fresh array of them, so damage
        // never adds up from one sample to the next.
        var lines = File.ReadAllLines(level);
        string[] hostile = ["", "  - ", "name:", "  - template: templates/none.yaml", "    type: Nothing", "  [", "NaN", "position: [NaN, 1e39, 0]", ":", "\t"];
        // Each sample picks one to four line positions and four pieces to put there; if a position
        // comes twice, the later piece wins. All samples write the same file, hence the single
        // thread.
        Gen.Select(Gen.Int[0, lines.Length - 1].Array[1, 4], Gen.Int[0, hostile.Length - 1].Array[4]).Sample((at, pieces) =>
        {
            var bent = lines.ToArray();
            for (int i = 0; i < at.Length; i++) bent[at[i]] = hostile[pieces[i % pieces.Length]];
            File.WriteAllLines(level, bent);
            var faults = Check(copy.Root);
            // An empty list passes as well, since a bent line may do no harm; an exception out of
            // the check fails the sample.
            Assert.All(faults, f => Assert.False(string.IsNullOrEmpty(f.File)));
        }, iter: 20, threads: 1);
    }
}
