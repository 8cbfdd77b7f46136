/*
 * Starts games on damaged or sound data and reads the load-error line of the loading screen after
 * two frames. One test breaks a text database and one a preference file, and both also check that
 * the message does not stay or come back. The last breaks nothing and expects an empty line.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>What the start could not read is told on screen, on the line where a level that cannot load is told.</summary>
public sealed class StartupMessageTests
{
    private static string ErrorLine(Latchkey.Engine.Runtime runtime) =>
        runtime.Find("/Canvas_LoadingScreen/NoLoadingScreen/Txt_LoadError")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void ATextDatabaseThatCannotBeReadIsToldOnScreenForAWhile()
    {
        using var game = new SaveGame(0);
        // The bracket opened after entries is never closed, so this is not valid YAML.
        game.WriteContent("Default/TextList/wFeedback.yaml", "languages: [English]\nentries: [oops");
        game.Open(SaveGame.Title);
        game.Host.RunFrames(2);

        Assert.Contains("Some of the game's texts could not be loaded:", ErrorLine(game.Runtime));
        Assert.Contains("Default/TextList/wFeedback.yaml", ErrorLine(game.Runtime));
        game.Host.RunSeconds(SaveAndLoadManager.StartupMessageSeconds + 1);
        Assert.Equal("", ErrorLine(game.Runtime));
    }

    [Fact]
    public void SettingsResetFromADamagedPreferenceFileAreToldOnceOnTheTitle()
    {
        var folder = Path.Combine(Path.GetTempPath(), "latchkey-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The text "loud" stands where a number belongs, but the currentLanguage entry is
            // sound, and the French message expected below shows that it still takes effect.
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"MasterVolume\": {\"float\": \"loud\"}, \"currentLanguage\": {\"int\": 1}}");
            using (var game = new DemoGame(folder))
            {
                game.Host.RunFrames(2);
                Assert.Equal("Certains réglages n'ont pas pu être lus et reprennent leur valeur par défaut.", ErrorLine(game.Runtime));
            }
            // The second game opens the same folder once the first is disposed, so an empty line
            // means the damage is not reported twice.
            using (var again = new DemoGame(folder))
            {
                again.Host.RunFrames(2);
                Assert.Equal("", ErrorLine(again.Runtime));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AStartThatReadEverythingSaysNothing()
    {
        using var game = new DemoGame();
        game.Host.RunFrames(2);
        Assert.Equal("", ErrorLine(game.Runtime));
    }
}
