using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Walking in level 1 at 60 frames a second with physics at 50 steps: the camera moves in every frame.</summary>
public sealed class SmoothWalkTests
{
    /// <summary>Where the camera stands when the frame is drawn.</summary>
    public sealed class CameraWatcher : Component, ILateUpdate
    {
        public readonly List<Vector3> Seen = new();

        public void LateUpdate() => Seen.Add(Transform.Position);
    }

    [Fact]
    public void Holding_forward_moves_the_camera_in_every_frame_by_about_the_same_distance()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var watcher = game.Runtime.Drawing.MainCamera!.GameObject.AddComponent<CameraWatcher>();
        game.Runtime.Input.Press(KeyCode.W);
        game.Host.RunSeconds(1);
        watcher.Seen.Clear();
        game.Host.RunFrames(30);
        game.Runtime.Input.Release(KeyCode.W);

        var moves = watcher.Seen.Zip(watcher.Seen.Skip(1), (a, b) => Vector3.Distance(a, b)).ToArray();
        float typical = moves.Average();
        Assert.True(typical > 0.01f, $"the character did not walk ({typical} m a frame)");
        Assert.All(moves, move => Assert.InRange(move, typical * 0.7f, typical * 1.3f));
    }
}
