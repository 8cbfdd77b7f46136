/*
 * Tests footsteps and the climbing guard in a small player world. Some tests walk the player with
 * real key input and listen to the sound source. Others call the footstep component directly,
 * setting lastPos and _Timer by hand to fake a speed and a waiting time without walking. The
 * climbing test moves the player beside a crate and away again and reads the guard's flag.
 */
using System.Numerics;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Tests.Player;

public sealed class FootstepTests
{
    [Fact]
    public void FootstepsFollowTheFloorUnderThePlayer()
    {
        using var world = new PlayerWorld();
        var steps = world.Player.GetComponent<footstepSystem>()!;
        var source = world.Player.FindChild("Footsteps")!.GetComponent<SoundSource>()!;
        world.PlaceAt(new Vector3(-6, 0.02f, -3.5f)); // the wood patch, walking toward the stone one
        world.Seconds(0.3f);
        world.Input.Press(KeyCode.W);
        var heard = new List<string>();
        // The walk ends at Z 4 or after 300 frames, so a blocked player cannot hang the test.
        for (int i = 0; i < 300 && world.Position.Z < 4; i++)
        {
            world.Frames(1);
            // A clip is noted when it differs from the last one noted, so many frames of one step
            // make a single entry. The empty list is tested first because heard[^1] needs an
            // entry.
            if (source.IsPlaying && source.Clip != null && (heard.Count == 0 || heard[^1] != source.Clip.Path))
                heard.Add(source.Clip.Path);
        }
        Assert.Contains(heard, p => p.Contains("wood"));
        Assert.Contains(heard, p => p.Contains("stone"));
        int lastWood = heard.FindLastIndex(p => p.Contains("wood"));
        int firstStone = heard.FindIndex(p => p.Contains("stone"));
        // The last wood clip must come before the first stone one, which rules out a return to
        // wood after the change of floor.
        Assert.True(lastWood < firstStone, string.Join(", ", heard));
        Assert.InRange(source.Pitch, 0.95f, 1.05f);
    }

    [Fact]
    public void StandingStillPlaysNothing()
    {
        using var world = new PlayerWorld();
        var source = world.Player.FindChild("Footsteps")!.GetComponent<SoundSource>()!;
        world.Seconds(2);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void UnknownGroundIsSilentButTheSpeedEstimateStillMoves()
    {
        using var world = new PlayerWorld();
        var steps = world.Player.GetComponent<footstepSystem>()!;
        // A shift of 0.02 m within a physics step of 0.02 s amounts to 1 m/s.
        steps.lastPos = world.Position - new Vector3(0.02f, 0, 0);
        // The timer already stands at the 0.35 s step interval, so neither speed nor waiting
        // explains the silence; the unknown tag does.
        steps._Timer = 0.35f;
        steps.playFootstep("Carpet");
        Assert.Equal(1, steps.bodyVelocity.Length(), 3);
        Assert.False(steps._audio!.IsPlaying);
    }

    [Fact]
    public void ClipsCycleInListOrderStartingAfterTheFirst()
    {
        using var world = new PlayerWorld();
        var steps = world.Player.GetComponent<footstepSystem>()!;
        // CheckTag comes first because it selects the floor whose clips ChooseSound then steps
        // through.
        Assert.True(steps.CheckTag("Wood"));
        var order = Enumerable.Range(0, 6).Select(_ => steps.ChooseSound()).ToArray();
        // The index moves on before it is returned and wraps after three clips, so a start at 0
        // gives 1, 2, 0.
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0 }, order);
    }

    [Fact]
    public void StepRhythmWaitsForTheTimerAndThePreviousClip()
    {
        using var world = new PlayerWorld();
        var steps = world.Player.GetComponent<footstepSystem>()!;
        var source = steps._audio!;
        int plays = 0, whilePlaying = 0;
        var lastClip = source.Clip;
        Assert.True(steps.CheckTag("Untagged"));
        // Walking at 1 m/s: the rule (0.4 m/s, 0.35 s) applies.
        for (int i = 0; i < 100; i++)
        {
            // The standing player is given a fresh offset before every call, so each one sees the
            // same walking speed.
            steps.lastPos = world.Position - new Vector3(0.02f, 0, 0);
            // State is copied before the call, since playFootstep may change the timer, the clip
            // and the playing flag.
            bool wasPlaying = source.IsPlaying;
            float timer = steps._Timer;
            var clip = source.Clip;
            steps.playFootstep("Untagged");
            // A start is counted when the source was silent before the call or its clip has
            // changed since the last round.
            if (source.IsPlaying && (!wasPlaying || source.Clip != lastClip)) plays++;
            if (wasPlaying)
            {
                // While a step sounds, its timer stands still and no other step starts.
                whilePlaying++;
                Assert.Equal(timer, steps._Timer);
                Assert.Same(clip, source.Clip);
            }
            lastClip = source.Clip;
            world.Frames(1);
        }
        // Without this, the checks inside the branch could pass by never running.
        Assert.True(whilePlaying > 0, "no step was ever still sounding");
        // 100 frames of 1/60 s give about 83 physics-step calls here; each step waits 0.35 s of timer plus the clip.
        Assert.InRange(plays, 3, 5);
    }

    [Fact]
    public void ClimbingGuardRisesNextToTheCrateAndClearsWhenLeavingIt()
    {
        using var world = new PlayerWorld();
        var guard = world.Player.FindChild("ClimbGuard")!.GetComponent<scPreventClimbing>()!;
        // The player's centre is placed 0.35 m from the crate's side, close enough for the guard
        // to touch it.
        world.PlaceAt(new Vector3(-1.65f, 0.02f, 2)); // the crate's side is at x -2
        // The guard is set by physics triggers, so time must pass after each move before its flag
        // is read.
        world.Seconds(0.3f);
        Assert.True(guard.b_preventClimbing);

        guard.OnTriggerExit(world.Runtime.Find("Ground")!.GetComponent<BoxCollider>()!);
        Assert.True(guard.b_preventClimbing); // leaving another volume changes nothing

        world.PlaceAt(new Vector3(2, 0.02f, 2));
        world.Seconds(0.3f);
        Assert.False(guard.b_preventClimbing);
    }
}
