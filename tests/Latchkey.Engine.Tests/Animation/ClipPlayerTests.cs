/*
 * Checks how a clip player poses a small hierarchy from keyed tracks. Build makes a chest with a
 * lid and a light nested below it, and the clip's track paths name those children relative to the
 * object that carries the player. Tests either sample a chosen time directly or run host frames,
 * 60 to the second, and then read the transforms and the light's active flag.
 */
using System.Numerics;
using Latchkey.Engine.Animation;
using Latchkey.Engine.Hosting;

namespace Latchkey.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// An Active track uses X alone: 1 is on and 0 is off. A rotation key holds degrees per axis,
    /// so the lid's 180 in Y is a yaw.
    /// </summary>
    private static AnimationKey Key(float time, float x, float y = 0, float z = 0) => new() { Time = time, Value = new Vector3(x, y, z) };

    /// <summary>The root slides 2 m along X then climbs 4 m; the lid turns 180 degrees; the light goes off at 1.5 s.</summary>
    private static AnimationClip Clip(bool loop = false) => new()
    {
        Name = "Open",
        Loop = loop,
        Tracks =
        {
            new AnimationTrack { Property = AnimatedProperty.Position, Keys = { Key(0, 0), Key(1, 2), Key(2, 2, 4) } },
            new AnimationTrack { Path = "Lid", Property = AnimatedProperty.Rotation, Keys = { Key(0, 0), Key(1, 0, 180) } },
            new AnimationTrack { Path = "Lid/Light", Property = AnimatedProperty.Active, Keys = { Key(0, 1), Key(1.5f, 0) } },
        },
    };

    /// <summary>
    /// The flag and the clip are set before Spawn, so they are in place when the object enters the
    /// runtime and playback can start from them. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, ClipPlayer Player, SceneObject Lid, SceneObject Light) Build(bool playOnStart = false, bool loop = false)
    {
        var host = new HeadlessHost(new RuntimeOptions { ContentRoot = ".", DataDirectory = Storage.FreshDataDirectory.Path() });
        var root = new SceneObject(host.Runtime, "Chest");
        var lid = new SceneObject(host.Runtime, "Lid");
        var light = new SceneObject(host.Runtime, "Light");
        lid.SetParent(root, keepWorldPose: false);
        light.SetParent(lid, keepWorldPose: false);
        var player = root.AddComponent<ClipPlayer>();
        player.PlayOnStart = playOnStart;
        player.Clips.Add(Clip(loop));
        host.Runtime.Spawn(root);
        return (host, player, lid, light);
    }

    /// <summary>
    /// At 1.5 s the root is halfway from height 0 to 4, hence 2, while the lid is past its last key
    /// and keeps 180. The light stays on until its key at 1.5 s and is off exactly there. At 3 s,
    /// beyond the clip's end, each track holds its last key.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(0.5f, 1f, 0f, 90f, true)]
    [InlineData(1f, 2f, 0f, 180f, true)]
    [InlineData(1.5f, 2f, 2f, 180f, false)]
    [InlineData(3f, 2f, 4f, 180f, false)]
    public void SamplingBlendsKeysLinearly(float time, float x, float y, float lidYaw, bool lightOn)
    {
        var (host, player, lid, light) = Build();
        using var _ = host;
        player.Play("Open");

        // No frame has run, so the pose comes from this call alone; Play before it chose the clip
        // to sample.
        player.Sample(time);

        Assert.Equal(x, player.Transform.LocalPosition.X, 4);
        Assert.Equal(y, player.Transform.LocalPosition.Y, 4);
        Assert.Equal(lidYaw, lid.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(lightOn, light.ActiveSelf);
    }

    [Fact]
    public void PlayOnStartRunsOnTheGameClockAndHoldsTheLastPose()
    {
        var (host, player, _, light) = Build(playOnStart: true);
        using var _h = host;
        player.Speed = 2f;

        host.RunFrames(30); // 0.5 s at double speed: the pose at 1 s
        Assert.True(player.IsPlaying);
        Assert.Equal(2f, player.Transform.LocalPosition.X, 3);

        // 61 frames at double speed make about 2.03 s, just over the clip's two seconds. The
        // position is compared without tolerance because the held pose is the last key itself.
        host.RunFrames(31);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(2, 4, 0), player.Transform.LocalPosition);
        Assert.False(light.ActiveSelf);
    }

    [Fact]
    public void ALoopingClipStartsOver()
    {
        var (host, player, _, light) = Build(loop: true);
        using var _h = host;
        player.Play();

        // 2.5 s less one round of 2 s leaves 0.5 s, where X is halfway to 2. The light, off since
        // 1.5 s of the first round, must be on again.
        host.RunFrames(150); // 2.5 s: half a second into the second round

        Assert.True(player.IsPlaying);
        Assert.Equal(0.5f, player.Time, 3);
        Assert.Equal(1f, player.Transform.LocalPosition.X, 3);
        Assert.True(light.ActiveSelf);
    }

    [Fact]
    public void AnUnknownClipIsRefusedAndChangesNothing()
    {
        var (host, player, _, _) = Build();
        using var _h = host;

        // Nothing was playing before, so a refused name has to leave the player without a current
        // clip.
        Assert.False(player.Play("Close"));
        Assert.False(player.IsPlaying);
        Assert.Null(player.CurrentClip);
    }
}
