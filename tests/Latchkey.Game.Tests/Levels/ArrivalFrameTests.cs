using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Levels;

/// <summary>
/// The first frame that shows an arriving level shows it once, through the kept player's eyes, with the states the
/// save carried (or the level's new-game states) already in place.
/// </summary>
public sealed class ArrivalFrameTests
{
    /// <summary>Notes what each drawn frame holds, in the frame's own state.</summary>
    private sealed class FrameNotes(Runtime runtime) : IFrameRenderer
    {
        public readonly List<(string Scene, bool Covered, int Cameras, int PlayerCameras, bool FireLit)> Frames = new();

        public void Draw(PreparedFrame frame)
        {
            var scene = runtime.Scenes.ActiveScene;
            var fire = Runtime.FindPath(scene, "/Props/HearthFire");
            int players = frame.Cameras.Count(c => c.GameObject.Root.GetComponent<Character>() != null);
            bool covered = runtime.Find("/Canvas_LoadingScreen/LoadingScreen") != null;
            Frames.Add((scene.Name, covered, frame.Cameras.Count, players, fire?.ActiveSelf == true));
        }
    }

    public static TheoryData<string, bool> Journeys => new()
    {
        // The fire lit by the hearth plate, carried out to level 2 and back.
        { "lit before leaving", true },
        // Level 2 started directly: level 1 was never saved and arrives in its new-game state, the fire out.
        { "never visited", false },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void TheFirstShownFrameOfAnArrivingLevelIsItsOwnSettledView(string journey, bool fireLit)
    {
        using var game = journey == "never visited" ? DemoGame.StartedAt(2, DemoGame.Level2) : new DemoGame();
        if (journey == "lit before leaving")
        {
            game.StartNewGame();
            game.PutCharacterAt(game.Object("/HearthPlate").Transform.Position);
            game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        }
        var kept = game.Player;

        var notes = new FrameNotes(game.Runtime);
        game.Runtime.Renderer = notes;
        game.WalkThrough("DoorToLevel1", DemoGame.Level1);

        // The level's own player copy gives way at once: from the arrival on, one camera, the kept player's.
        var arrived = notes.Frames.SkipWhile(f => f.Scene != DemoGame.Level1).ToList();
        Assert.All(arrived, f => Assert.Equal((1, 1), (f.Cameras, f.PlayerCameras)));
        var shown = arrived.SkipWhile(f => f.Covered).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, f => Assert.Equal((false, fireLit), (f.Covered, f.FireLit)));
        Assert.Same(kept, game.Player);
    }
}
