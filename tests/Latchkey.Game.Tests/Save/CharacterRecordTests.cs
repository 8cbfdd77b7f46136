using System.Numerics;
using Latchkey.Engine.Physics;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>
/// The character record puts the player back where they were saved, in the demo's first level: what the running game
/// decides (the body's physics) is not taken from the file, and a place outside the level is not taken at all.
/// </summary>
public sealed class CharacterRecordTests
{
    /// <summary>The demo's first level, saved once in slot 0 with the character record bent by <paramref name="edit"/>, then loaded.</summary>
    private static DemoGame LoadedWithRecord(Func<string[], string[]> edit)
    {
        var game = new DemoGame();
        game.StartNewGame();
        game.Host.RunSeconds(1);
        game.Saves.F_SaveProcess();
        Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished));
        var record = game.Player.GetComponent<savePlayerInformations>()!.saveChararcterParams().Split('_');
        game.Runtime.Files.WriteAllBytes("0_Chara.dat", ObjectsDatasInSceneCodec.Write(string.Join("_", edit(record))));
        game.Saves.LoadGameFromSlot(0);
        game.Settle(DemoGame.Level1);
        return game;
    }

    private static string[] With(string[] fields, params (int At, string Value)[] changes)
    {
        foreach (var (at, value) in changes) fields[at] = value;
        return fields;
    }

    public static TheoryData<string, string> PhysicsFlags => new()
    {
        { "True", "False" },  // kinematic: the player could not walk
        { "False", "True" },  // the capsule a trigger: the player would drop through the floor
        { "True", "True" },
        { "x", "" },
    };

    [Theory]
    [MemberData(nameof(PhysicsFlags))]
    public void TheSavedPhysicsFlagsNeverStopThePlayerWalkingOrDropThemThroughTheFloor(string kinematic, string trigger)
    {
        using var game = LoadedWithRecord(f => With(f, (6, kinematic), (7, trigger)));
        var standing = game.Player.Transform.Position;
        game.Host.RunSeconds(2);

        Assert.False(game.Player.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.False(game.Player.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.InRange(game.Player.Transform.Position.Y, standing.Y - 0.2f, standing.Y + 0.2f);
    }

    [Theory]
    [InlineData("1", "-1000", "1")]  // far below the floor
    [InlineData("1", "5000", "1")]   // far above the roof
    [InlineData("900000", "1", "0")] // far out past the walls
    public void ASavedPlaceOutsideTheLevelStartsThePlayerAtTheSpawnPointWithANotice(string x, string y, string z)
    {
        using var game = LoadedWithRecord(f => With(f, (0, x), (1, y), (2, z)));

        Assert.True(DemoGame.Near(game.Object("/spawnPosition").Transform.Position, game.Player.Transform.Position));
        Assert.True(NoticeText.Shown(game.Manager, SaveMessageIds.PlacedAtSpawnNotice));
        game.Host.RunSeconds(1);
        Assert.True(DemoGame.Near(game.Object("/spawnPosition").Transform.Position, game.Player.Transform.Position));
    }

    [Fact]
    public void ASavedPlaceInsideTheLevelIsTakenWithoutANotice()
    {
        using var game = LoadedWithRecord(f => f);
        Assert.False(NoticeText.Shown(game.Manager, SaveMessageIds.PlacedAtSpawnNotice));
    }

    [Fact]
    public void APlayerWhoFallsOutOfTheWorldComesBackToTheLastPlaceTheyStood()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var stood = game.Object("/spawnPosition").Transform.Position + new Vector3(0.5f, 0, 0.5f);
        game.PutCharacterAt(stood);
        game.Host.RunSeconds(1);
        stood = game.Player.Transform.Position;

        // Through a gap in the floor: the character is below every shape of the level, falling.
        game.Player.Transform.Position = stood - new Vector3(0, 30, 0);
        game.Host.RunSeconds(1);

        Assert.True(DemoGame.Near(stood, game.Player.Transform.Position));
        Assert.InRange(game.Player.Transform.Position.Y, stood.Y - 0.5f, stood.Y + 0.5f);
    }
}
