/*
 * Plays whole sessions through the SaveGame fixture and checks what comes back. Two sources of
 * state are kept apart: a save stores the character's place, whereas a level change stores the
 * objects and lists but puts the character at a spawn point. The tests therefore move the
 * character or change objects between those steps, so that each source leaves a different,
 * recognisable result. Positions are compared with a small tolerance.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>New game, save, level changes, return to the title and load, on both back-ends.</summary>
public sealed class SaveFlowTests
{
    /// <summary>
    /// Where a level puts the character in a new game, and also when the requested spawn point does
    /// not exist.
    /// </summary>
    private static readonly Vector3 Spawn = new(1, 0, -3);
    /// <summary>
    /// The place of both FromLevel1 in Level2 and FromLevel2 in Level1, so one value serves both
    /// directions.
    /// </summary>
    private static readonly Vector3 FromOtherLevel = new(-4, 0, 6);

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    private static bool Shown(SceneObject o) => o.GetComponent<MeshRenderer>()!.Enabled;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AGameSurvivesLevelChangesAndAReturnToTheTitle(int saveSystem)
    {
        using var game = new SaveGame(saveSystem);
        game.Open(SaveGame.Title);

        game.NewGame(1);
        Assert.Equal("Level1", game.Runtime.Scenes.ActiveScene.Name);
        Assert.True(Near(Spawn, game.Character.Transform.Position));
        Assert.True(Shown(game.Prop("Vase")));
        // Key starts inactive and Vase shown. Both are switched to the opposite below, so a
        // restored state cannot be mistaken for the starting one.
        Assert.False(game.Prop("Key").ActiveSelf);

        game.Prop("Vase").GetComponent<isObjectActivated>()!.DeactivateRenderer();
        game.Prop("Key").GetComponent<isObjectActivated>()!.ActivateObject();
        game.Prop("Note").GetComponent<Fixtures.RecordProbe>()!.value = "42";
        game.Character.Transform.Position = new Vector3(2, 0, 5);
        var head = game.Runtime.FindWithTag("Head")!.Transform;
        head.LocalEulerAngles = new Vector3(-20, 0, 0);
        var look = head.LocalRotation;
        game.Manager.currentPlayerInventoryList.AddRange([5, 7]);
        // Runs in parallel with the inventory list: item 5 is visible, item 7 is not.
        game.Manager.currentPlayerInventoryObjectVisibleList.AddRange([true, false]);
        game.Manager.currentPlayerDiaryList.Add(3);
        game.Save();

        // Walking on after the save: the level change must not store this place.
        game.Character.Transform.Position = new Vector3(9, 0, 9);
        game.ChangeLevel("FromLevel1", SaveGame.Level2);
        Assert.Equal("Level2", game.Runtime.Scenes.ActiveScene.Name);
        Assert.True(Near(FromOtherLevel, game.Character.Transform.Position));
        Assert.False(game.Character.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.True(game.Manager.b_AllowCharacterMovment);
        Assert.Equal([5, 7], game.Manager.currentPlayerInventoryList);
        // Hidden after the last explicit save, so only the level change that follows can store it.
        // The last line of the test relies on this.
        game.Prop("Lamp").GetComponent<isObjectActivated>()!.DeactivateRenderer();

        game.ChangeLevel("FromLevel2", SaveGame.Level1);
        Assert.True(Near(FromOtherLevel, game.Character.Transform.Position));
        Assert.False(Shown(game.Prop("Vase")));
        Assert.True(game.Prop("Key").ActiveSelf);
        // Only the latest record is compared; whatever the probe received before it does not
        // matter here.
        Assert.Equal(["T_42"], game.Prop("Note").GetComponent<Fixtures.RecordProbe>()!.received.TakeLast(1));

        game.ReturnToTitle();
        Assert.Equal("Title", game.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(game.Runtime.Find("Character"));

        game.LoadSlot(1);
        game.Settle(SaveGame.Level1);
        // The saved place, not (9, 0, 9) where the character walked later, nor the spawn point of
        // the last level change.
        Assert.True(Near(new Vector3(2, 0, 5), game.Character.Transform.Position));
        Assert.True(MathF.Abs(Quaternion.Dot(look, game.Runtime.FindWithTag("Head")!.Transform.LocalRotation)) > 0.9999f);
        Assert.False(Shown(game.Prop("Vase")));
        Assert.True(game.Prop("Key").ActiveSelf);
        Assert.Equal([5, 7], game.Manager.currentPlayerInventoryList);
        Assert.Equal([true, false], game.Manager.currentPlayerInventoryObjectVisibleList);
        Assert.Equal([3], game.Manager.currentPlayerDiaryList);
        Assert.Equal(1, game.Manager.currentSaveSlot);

        game.ChangeLevel("FromLevel1", SaveGame.Level2);
        // Loading the slot did not throw away what the earlier level change had stored for Level2.
        Assert.False(Shown(game.Prop("Lamp")));
    }

    /// <summary>
    /// With a save first, a character record exists in the slot. The level change must not fall
    /// back on it when the spawn point is missing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelChangeToAMissingSpawnPointLandsTheCharacterAtTheLevelsSpawnPositionWithItsPhysicsBack(bool savedFirst)
    {
        using var game = new SaveGame(0);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        var saved = new Vector3(2, 0, 5);
        game.Character.Transform.Position = saved;
        if (savedFirst) game.Save();

        game.ChangeLevel("NoSuchSpawnPoint", SaveGame.Level2);
        // Wherever the character stood in the last level, or in the last save, it arrives at this level's start.
        Assert.True(Near(Spawn, game.Character.Transform.Position));
        // A character left kinematic, without its collider or barred from moving would be stuck
        // after arriving, so the fallback has to restore all of these.
        Assert.False(game.Character.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.Equal(CollisionDetectionMode.Continuous, game.Character.GetComponent<PhysicsBody>()!.CollisionDetection);
        Assert.True(game.Character.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(game.Manager.b_AllowCharacterMovment);
    }

    [Fact]
    public void LoadingFromAPausedLevelGoesBackToTheLastSaveAndLiftsThePause()
    {
        using var game = new SaveGame(1);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.Character.Transform.Position = new Vector3(2, 0, 5);
        game.Save();

        game.ChangeLevel("FromLevel1", SaveGame.Level2);
        // From here on everything happens after the save: a hidden lamp, a pause, an open menu
        // page and a diary entry. The pause, the menu page and the diary entry are checked to be
        // gone after the load.
        game.Prop("Lamp").GetComponent<isObjectActivated>()!.DeactivateRenderer();
        game.Manager.onlyPauseGame();
        game.Manager.navigationList.Add("MainMenuManager");
        game.Manager.currentPlayerDiaryList.Add(4);

        game.LoadSlot(0);
        game.Settle(SaveGame.Level1);
        Assert.True(Near(new Vector3(2, 0, 5), game.Character.Transform.Position));
        // The load starts with a character already in play, so it must end with one and not two.
        Assert.Single(game.Runtime.FindAllWithTag("Player"));
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.False(game.Runtime.Audio.Paused);
        Assert.Empty(game.Manager.navigationList);
        Assert.Empty(game.Manager.currentPlayerDiaryList);
        Assert.True(game.Manager.b_AllowCharacterMovment);
    }
}
