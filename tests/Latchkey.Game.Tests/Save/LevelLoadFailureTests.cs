/*
 * Puts an unloadable level file in the game's content and checks where the player ends up. From
 * the title, on both back-ends, the title must stay active, show the reason, give the slot back
 * and still load another save. From inside a level, a failed change must leave the character where
 * it stood, with movement and physics restored. Both tests run frames until the loading page is
 * gone before they look at the result.
 */
using System.Numerics;
using Latchkey.Engine.Physics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>A level that cannot be loaded when the player asks for it: said on screen, nothing stamped, the game goes on.</summary>
public sealed class LevelLoadFailureTests
{
    /// <summary>
    /// Well-formed YAML with a value that cannot be held: 1e39 is above the largest float, about
    /// 3.4e38. The error line is expected to name Size, the property at fault.
    /// </summary>
    private const string Broken = "name: Level\nobjects:\n  - name: Crate\n    components: [{ type: BoxCollider, Size: [1, 1e39, 1] }]\n";

    private static string ErrorLine(SaveGame game) =>
        game.Runtime.Find("/Canvas_LoadingScreen/NoLoadingScreen/Txt_LoadError")!.GetComponent<UiText>()!.Text;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ANewGameWhoseLevelCannotBeLoadedStaysOnTheTitleSaysWhyAndLeavesTheSlotEmpty(int saveSystem)
    {
        using var game = new SaveGame(saveSystem);
        game.Open(SaveGame.Title);
        game.WriteContent("scenes/level1.yaml", Broken);
        game.Manager.currentSaveSlot = 1;
        // Dates slot 1 before the load is tried, so the Empty_Empty_Empty expected below shows
        // that the failure took the entry back.
        game.Saves.F_Save_SlotInformation(1, game.Saves.r_CurrentDateText(), true);

        Assert.True(Frames.RunUntilLoaded(game.Host, () => !game.LoadingPageShown));
        Assert.Equal("Title", game.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains("This level could not be loaded.", ErrorLine(game));
        Assert.Contains("scenes/level1.yaml", ErrorLine(game));
        Assert.Contains("Size", ErrorLine(game));
        Assert.Equal("Empty_Empty_Empty", game.Saves.F_Load_SlotInformation());
        Assert.True(game.Saves.Enabled);

        // The menu is still usable: a saved game in another level loads, and the error line goes.
        game.Manager.currentSaveSlot = 2;
        // Changing the field after the two nulls from 1 to 2 makes this record lead to Level2,
        // whose file is intact, instead of the broken Level1.
        game.Saves.savedataDependingHisType("_InGameManager", DamagedSaveTests.Manager.Replace(",null,null,1,", ",null,null,2,"));
        game.Saves.LoadGameFromSlot(2);
        game.Settle(SaveGame.Level2);
        Assert.Equal("", ErrorLine(game));
    }

    [Fact]
    public void ALevelChangeToALevelThatCannotBeLoadedLeavesThePlayerFreeInTheLevelTheyWereIn()
    {
        using var game = new SaveGame(1);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.WriteContent("scenes/level2.yaml", Broken);
        var place = new Vector3(2, 0, 5);
        game.Character.Transform.Position = place;

        game.Saves.F_GoToAnotherLevel("FromLevel1", SaveGame.Level2);
        Assert.True(Frames.RunUntilLoaded(game.Host, () => !game.LoadingPageShown));
        game.Host.RunFrames(3);

        Assert.Equal("Level1", game.Runtime.Scenes.ActiveScene.Name);
        Assert.True(game.Manager.b_AllowCharacterMovment);
        Assert.False(game.Character.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.True(game.Character.GetComponent<CapsuleCollider>()!.Enabled);
        // The tolerance leaves room for the few frames of physics run since the character was
        // placed.
        Assert.True(Vector3.Distance(place, game.Character.Transform.Position) < 0.1f);
        Assert.True(game.Saves.Enabled);
    }
}
