using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// A player's hands only: the pointer, mouse movement and keys, steered by what the screen shows. Nothing here calls
/// into the game, so a recording of the play replays the same in the window.
/// </summary>
internal static class InputOnlyPlay
{
    private static Vector3 Forward(DemoGame game) => game.Runtime.Drawing.MainCamera!.Transform.Forward;

    private static Vector3 Eye(DemoGame game) => game.Runtime.Drawing.MainCamera!.Transform.Position;

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    public static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrame();
    }

    /// <summary>Points at a button's centre and clicks it.</summary>
    public static void ClickButton(DemoGame game, string path)
    {
        var rect = game.Object(path).GetComponent<UiRect>()!.GetScreenRect();
        game.Runtime.Input.MousePosition = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        game.Host.RunFrame();
        Tap(game, KeyCode.Mouse0);
        game.Host.RunFrames(2);
    }

    /// <summary>Turns the view with the mouse until the reticule points at <paramref name="target"/>.</summary>
    public static void LookAt(DemoGame game, Vector3 target, float tolerance = 0.6f)
    {
        for (int frame = 0; frame < 600; frame++)
        {
            var to = target - Eye(game);
            var forward = Forward(game);
            float yaw = Wrap(Heading(to) - Heading(forward));
            float pitch = MathF.Asin(Math.Clamp(Vector3.Normalize(to).Y, -1, 1)) * 180f / MathF.PI
                - MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * 180f / MathF.PI;
            if (MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance) return;
            game.Runtime.Input.AddMouseDelta(new Vector2(Math.Clamp(yaw * 2f, -60, 60), Math.Clamp(-pitch * 2f, -12, 12)));
            game.Host.RunFrame();
        }
        throw new InvalidOperationException($"could not look at {target}");
    }

    /// <summary>Walks on the floor to <paramref name="point"/> along straight legs through <paramref name="via"/>, turning toward each.</summary>
    public static void WalkTo(DemoGame game, Vector3 point, params Vector3[] via) => WalkUntil(game, () => false, point, via);

    /// <summary>
    /// Walks as <see cref="WalkTo"/> does, stopping as soon as <paramref name="done"/> holds (a doorway's level loading).
    /// While something hunts the player close by, the walk keeps its eyes on it and steps toward the goal sideways or
    /// backwards, as a player who has read the keeper's letter does.
    /// </summary>
    public static void WalkUntil(DemoGame game, Func<bool> done, Vector3 point, params Vector3[] via)
    {
        var input = game.Runtime.Input;
        LegWalk.Walk(game, done, point, via, (at, to) =>
        {
            var forward = Forward(game);
            var hunter = Hunter(game, at);
            var look = hunter is { } h ? h - Eye(game) : to;
            float yaw = Wrap(Heading(look) - Heading(forward));
            float pitch = (hunter != null ? MathF.Asin(Math.Clamp(Vector3.Normalize(look).Y, -1, 1)) * 180f / MathF.PI : 0f)
                - MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * 180f / MathF.PI;
            input.AddMouseDelta(new Vector2(Math.Clamp(yaw * 2f, -60, 60), Math.Clamp(-pitch * 2f, -12, 12)));
            var flat = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
            var right = new Vector3(flat.Z, 0, -flat.X);
            var goal = Vector3.Normalize(to);
            float ahead = Vector3.Dot(goal, flat), side = Vector3.Dot(goal, right);
            bool aligned = hunter != null || MathF.Abs(yaw) < 20f;
            Hold(input, KeyCode.W, aligned && ahead > 0.3f);
            Hold(input, KeyCode.S, aligned && ahead < -0.3f);
            Hold(input, KeyCode.D, aligned && side > 0.3f);
            Hold(input, KeyCode.A, aligned && side < -0.3f);
        }, () =>
        {
            foreach (var key in new[] { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D }) Hold(input, key, false);
            game.Host.RunFrame();
        });
    }

    private static void Hold(InputState input, KeyCode key, bool down)
    {
        if (down && !input.GetKey(key)) input.Press(key);
        if (!down && input.GetKey(key)) input.Release(key);
    }

    // The figure's head, when it hunts within a few steps: what a player keeps in view.
    internal static Vector3? Hunter(DemoGame game, Vector3 at, float within = 7f)
    {
        var figure = game.Runtime.Find("/PursuerRound/Pursuer");
        if (figure?.GetComponent<Latchkey.Game.Demo.PursuerRules>() is not { IsHunting: true } || !figure.ActiveInHierarchy) return null;
        var p = figure.Transform.Position;
        return Vector3.Distance(new Vector3(p.X, 0, p.Z), new Vector3(at.X, 0, at.Z)) < within ? p + new Vector3(0, 1.2f, 0) : null;
    }

    /// <summary>Aims at an object and uses it with the use key, as a player does at whatever the reticule is on.</summary>
    public static void Use(DemoGame game, string path, float settleSeconds = 1.5f)
    {
        LookAt(game, game.Object(path).Transform.Position);
        game.Host.RunFrames(3);
        Tap(game, KeyCode.E);
        game.Host.RunSeconds(settleSeconds);
    }
}
