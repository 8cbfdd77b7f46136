/*
 * Holds a finger on one of the panel's arrow buttons for 60 frames, checks the direction walked,
 * then lifts it and checks that the player stops.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The touch panel's forward and back buttons walk, beside the left stick.</summary>
public sealed class TouchMoveButtonTests
{
    [Theory]
    [InlineData("Forward", 1)]
    [InlineData("Backward", -1)]
    public void AFingerHeldOnAnArrowButtonWalksThatWay(string button, int sign)
    {
        using var touch = new TouchGame();
        touch.Game.StartNewGame();
        touch.Game.Host.RunSeconds(0.3f);
        var player = touch.Game.Player;
        var start = player.Transform.Position;
        // Kept from before the press, so the walk is measured against the facing the player
        // started with.
        var facing = player.Transform.Forward;
        var rect = touch.Game.Object("/mobileCanvas/Panel/" + button).GetComponent<Latchkey.Engine.UI.UiRect>()!.GetScreenRect();
        var at = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

        var input = touch.Game.Runtime.Input;
        input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
        // The first pass runs with the Began report; the Stationary report added after a frame
        // serves the next one.
        for (int i = 0; i < 60; i++)
        {
            touch.Game.Host.RunFrame();
            input.AddTouch(new Touch(0, TouchPhase.Stationary, at, Vector2.Zero));
        }

        var walked = player.Transform.Position - start;
        // The sign turns a backward walk positive: a dot product of -0.5 times -1 gives 0.5, which
        // passes.
        Assert.True(sign * Vector3.Dot(walked, facing) > 0.3f, $"{button} walked {walked}");
        input.AddTouch(new Touch(0, TouchPhase.Ended, at, Vector2.Zero));
        touch.Game.Host.RunSeconds(1);
        // Read a second after the lift, so slowing down does not count as walking on.
        var stopped = player.Transform.Position;
        touch.Game.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(stopped, player.Transform.Position) < 0.05f, "the player walks on after the finger lifted");
    }
}
