/*
 * Plays demo games in one process and checks that the static instance properties and stored
 * preferences lead each game only to its own objects. PlayToLevel1 plants a SingleInstancesSeen
 * witness that records what those properties return inside the game's frames, and
 * AssertOwnInstances compares that with what the runtime itself holds. One test runs the games in
 * sequence, the other on two threads at once.
 */
using Latchkey.Game.Tests.Core.Fixtures;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Core;

/// <summary>Games sharing a process, one after the other or at once: each sees only its own single instances and preferences.</summary>
public sealed class GamesInOneProcessTests
{
    /// <summary>
    /// The key is the same in every game while the value differs, so a store shared between games
    /// would give back the wrong name.
    /// </summary>
    private const string StoredKey = "WhoseStore";

    /// <summary>A game from the title into level 1, with a witness of what its frames reach and its own stored text.</summary>
    private static (DemoGame Game, SingleInstancesSeen Seen) PlayToLevel1(string name)
    {
        var game = new DemoGame();
        var witness = game.Runtime.CreateObject("Witness");
        // The witness is made before the new game starts and must outlive the scene change to go
        // on recording in level 1.
        game.Runtime.MarkToSurvive(witness);
        var seen = witness.AddComponent<SingleInstancesSeen>();
        game.Runtime.Prefs.SetString(StoredKey, name);
        game.StartNewGame();
        return (game, seen);
    }

    private static void AssertOwnInstances(DemoGame game, SingleInstancesSeen seen, string name)
    {
        var runtime = game.Runtime;
        // Without a single recorded frame the witness fields would still be null and the
        // comparisons below would say nothing about running code.
        Assert.True(seen.Frames > 0);
        Assert.Same(game.Manager, seen.Manager);
        Assert.Same(game.Player.GetComponent<Character>(), seen.Player);
        Assert.Same(Grp_Audio.Of(runtime), seen.AudioGroup);
        Assert.NotNull(seen.AudioGroup);
        Assert.All(new Latchkey.Engine.Component[] { seen.Manager!, seen.Player!, seen.AudioGroup }, c => Assert.Same(runtime, c.Runtime));
        Assert.Equal([name], game.Manager.saveDataMethods.returnArray(StoredKey));
    }

    [Fact]
    public void A_game_after_an_ended_one_sees_only_its_own()
    {
        var (first, firstSeen) = PlayToLevel1("first");
        AssertOwnInstances(first, firstSeen, "first");
        // Keeps the references from before Dispose, so that the ended game's objects and runtime
        // can still be examined after it.
        var ended = (Manager: first.Manager, Player: first.Player, Runtime: first.Runtime);
        first.Dispose();

        Assert.True(ended.Manager.IsDestroyed && ended.Player.IsDestroyed);
        Assert.Null(ingameGlobalManager.Of(ended.Runtime));
        Assert.Null(Character.Of(ended.Runtime));
        Assert.Null(Grp_Audio.Of(ended.Runtime));

        var (second, secondSeen) = PlayToLevel1("second");
        using (second) AssertOwnInstances(second, secondSeen, "second");
    }

    [Fact]
    public void Two_games_played_at_once_on_two_threads_each_see_only_their_own()
    {
        var names = new[] { "left", "right" };
        var played = new (DemoGame Game, SingleInstancesSeen Seen)[2];
        using var bothStarted = new Barrier(2);
        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, i =>
        {
            // Each thread waits here for the other, so that the two games start together and
            // overlap; the time limit keeps a missing partner from hanging the run.
            bothStarted.SignalAndWait(TimeSpan.FromSeconds(30));
            played[i] = PlayToLevel1(names[i]);
        });
        try
        {
            // Runs on the test's own thread once both games have stopped stepping. That works
            // because the witnesses stored what they saw during the frames.
            for (int i = 0; i < 2; i++) AssertOwnInstances(played[i].Game, played[i].Seen, names[i]);
            Assert.NotSame(played[0].Seen.Manager, played[1].Seen.Manager);
        }
        finally
        {
            foreach (var (game, _) in played) game?.Dispose();
        }
    }
}
