using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// A player holding a gamepad and nothing else: buttons, sticks and the d-pad, steered by what the screen shows.
/// Nothing here calls into the game or touches the keyboard and mouse, so a recording of the play replays the same in
/// the window.
/// </summary>
internal static class PadOnlyPlay
{
    public const KeyCode A = KeyCode.JoystickButton0;
    public const KeyCode B = KeyCode.JoystickButton1;
    public const KeyCode X = KeyCode.JoystickButton2;
    public const KeyCode Y = KeyCode.JoystickButton3;

    // A button that does nothing in play unless a voice line is playing: the first press a card asks for.
    public const KeyCode RightShoulder = KeyCode.JoystickButton5;

    private const float FullLookDegreesPerSecond = 100f;

    // The pad's puzzle cursor at full deflection, in window pixels a second (the reticule's sensitivity × 5).
    private const float CursorPixelsPerSecond = 750f;

    private static Vector3 Forward(DemoGame game) => game.Runtime.Drawing.MainCamera!.Transform.Forward;

    private static Vector3 Eye(DemoGame game) => game.Runtime.Drawing.MainCamera!.Transform.Position;

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    private static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(Vector3.Normalize(v).Y, -1, 1)) * 180f / MathF.PI;

    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    // Steps of 1/20 keep the recording short: a stick only writes a line when its value changes.
    private static float Quantise(float v) => MathF.Round(Math.Clamp(v, -1f, 1f) * 20f) / 20f + 0f;

    public static void Tap(DemoGame game, KeyCode button)
    {
        game.Runtime.Input.Press(button);
        game.Host.RunFrame();
        game.Runtime.Input.Release(button);
        game.Host.RunFrame();
    }

    /// <summary>Presses a button and lets <paramref name="seconds"/> pass, as a player waits for what it opens or closes.</summary>
    public static void Press(DemoGame game, KeyCode button, float seconds = 1.5f)
    {
        Tap(game, button);
        game.Host.RunSeconds(seconds);
    }

    /// <summary>One push of the d-pad, held for a few frames and let go.</summary>
    public static void DPad(DemoGame game, string axis, float value)
    {
        game.Runtime.Input.SetAxis(axis, value);
        game.Host.RunFrames(4);
        game.Runtime.Input.SetAxis(axis, 0);
        game.Host.RunFrames(6);
    }

    /// <summary>
    /// Steps the menu's selection with the d-pad to the button at <paramref name="path"/>, toward it on the screen, then
    /// presses A on it.
    /// </summary>
    public static void Choose(DemoGame game, string path)
    {
        var target = game.Object(path);
        var events = game.Runtime.Ui.EventSystem!;
        for (int step = 0; events.CurrentSelected != target; step++)
        {
            if (step > 20) throw new InvalidOperationException($"the d-pad did not reach {path} (at {events.CurrentSelected?.Name ?? "nothing"})");
            var from = Centre(events.CurrentSelected ?? throw new InvalidOperationException($"nothing is selected on the way to {path}"));
            var to = Centre(target);
            var d = to - from;
            if (MathF.Abs(d.Y) >= MathF.Abs(d.X)) DPad(game, AxisNames.JoystickDPadY, d.Y > 0 ? -1 : 1);
            else DPad(game, AxisNames.JoystickDPadX, d.X > 0 ? 1 : -1);
        }
        Press(game, A, 0.1f);
    }

    private static Vector2 Centre(Latchkey.Engine.SceneObject button)
    {
        var rect = button.GetComponent<UiRect>()!.GetScreenRect();
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>
    /// The right stick's push that turns the view by (<paramref name="yaw"/>, <paramref name="pitch"/>) degrees in one
    /// frame, or as far as a full push does: the look's response curve, read from the player, turned inside out.
    /// </summary>
    private static Vector2 LookPush(DemoGame game, float yaw, float pitch)
    {
        var error = new Vector2(yaw, pitch);
        float degrees = error.Length();
        if (degrees < 1e-4f) return Vector2.Zero;
        var curve = game.Player.GetComponent<characterMovement>()!.animationCurveJoystick;
        float wanted = MathF.Min(1f, degrees / (FullLookDegreesPerSecond * game.Host.FrameSeconds));
        float low = 0f, high = 1f;
        for (int i = 0; i < 20; i++)
        {
            float mid = (low + high) / 2;
            if (mid * curve.Evaluate(mid) < wanted) low = mid;
            else high = mid;
        }
        var push = error / degrees * high;
        return new Vector2(Quantise(push.X), Quantise(push.Y));
    }

    private static void PushLook(DemoGame game, Vector2 push)
    {
        game.Runtime.Input.SetAxis(AxisNames.JoystickRightX, push.X);
        game.Runtime.Input.SetAxis(AxisNames.JoystickRightY, push.Y);
    }

    /// <summary>Turns the view with the right stick until the reticule points at <paramref name="target"/>.</summary>
    public static void LookAt(DemoGame game, Vector3 target, float tolerance = 0.6f)
    {
        for (int frame = 0; frame < 900; frame++)
        {
            var to = target - Eye(game);
            var forward = Forward(game);
            float yaw = Wrap(Heading(to) - Heading(forward)), pitch = Pitch(to) - Pitch(forward);
            if (MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance)
            {
                LetGoOfTheLook(game);
                return;
            }
            PushLook(game, LookPush(game, yaw, pitch));
            game.Host.RunFrame();
        }
        throw new InvalidOperationException($"could not look at {target}");
    }

    private static void LetGoOfTheLook(DemoGame game)
    {
        PushLook(game, Vector2.Zero);
        game.Host.RunFrame();
    }

    /// <summary>Walks on the floor to <paramref name="point"/> along straight legs through <paramref name="via"/>, with the left stick.</summary>
    public static void WalkTo(DemoGame game, Vector3 point, params Vector3[] via) => WalkUntil(game, () => false, point, via);

    /// <summary>
    /// Walks as <see cref="WalkTo"/> does, stopping as soon as <paramref name="done"/> holds. While something hunts
    /// the player close by, the right stick keeps the eyes on it and the left stick steps toward the goal sideways or
    /// backwards, as a player who has read the keeper's letter does.
    /// </summary>
    public static void WalkUntil(DemoGame game, Func<bool> done, Vector3 point, params Vector3[] via)
    {
        var input = game.Runtime.Input;
        LegWalk.Walk(game, done, point, via, (at, to) =>
        {
            var forward = Forward(game);
            // The pad turns slower than a mouse: a player on it keeps the figure in view from further off.
            var hunter = InputOnlyPlay.Hunter(game, at, within: 12f);
            var look = hunter is { } h ? h - Eye(game) : to;
            float yaw = Wrap(Heading(look) - Heading(forward));
            float pitch = (hunter != null ? Pitch(look) : 0f) - Pitch(forward);
            // Small errors are left alone while walking, so the stick keeps still and the recording short.
            PushLook(game, LookPush(game, MathF.Abs(yaw) < 2f ? 0 : yaw, MathF.Abs(pitch) < 2f ? 0 : pitch));
            var flat = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
            var right = new Vector3(flat.Z, 0, -flat.X);
            var goal = Vector3.Normalize(to);
            // Slowing down for the last half metre keeps the player from overshooting a small goal.
            float speed = Math.Clamp(to.Length() * 2f, 0.4f, 1f);
            // A hunter freezes once in view: turn to it first, then walk with it kept there.
            bool aligned = MathF.Abs(yaw) < (hunter != null ? 25f : 20f);
            input.SetAxis(AxisNames.JoystickLeftY, aligned ? Quantise(Vector3.Dot(goal, flat) * speed) : 0);
            input.SetAxis(AxisNames.JoystickLeftX, aligned ? Quantise(Vector3.Dot(goal, right) * speed) : 0);
        }, () =>
        {
            input.SetAxis(AxisNames.JoystickLeftX, 0);
            input.SetAxis(AxisNames.JoystickLeftY, 0);
            LetGoOfTheLook(game);
        });
    }

    /// <summary>Aims at an object and uses it with A, as a player does at whatever the reticule is on.</summary>
    public static void Use(DemoGame game, string path, float settleSeconds = 1.5f)
    {
        LookAt(game, game.Object(path).Transform.Position);
        game.Host.RunFrames(3);
        Press(game, A, settleSeconds);
    }

    /// <summary>Where the pad's cursor stands in a puzzle's close view, in window pixels.</summary>
    public static Vector2 Cursor(DemoGame game) => game.Manager._joystickReticule!.ScreenPosition;

    /// <summary>Steers the pad's cursor with the left stick onto <paramref name="point"/> (window pixels).</summary>
    public static void CursorTo(DemoGame game, Vector2 point)
    {
        var input = game.Runtime.Input;
        float perFrame = CursorPixelsPerSecond * game.Host.FrameSeconds;
        for (int frame = 0; frame < 600; frame++)
        {
            var error = point - Cursor(game);
            if (error.Length() < 3f)
            {
                input.SetAxis(AxisNames.JoystickLeftX, 0);
                input.SetAxis(AxisNames.JoystickLeftY, 0);
                game.Host.RunFrames(2);
                return;
            }
            // Window y grows downward; the stick pushed up moves the cursor up.
            input.SetAxis(AxisNames.JoystickLeftX, Quantise(error.X / perFrame));
            input.SetAxis(AxisNames.JoystickLeftY, Quantise(-error.Y / perFrame));
            game.Host.RunFrame();
        }
        throw new InvalidOperationException($"the cursor did not reach {point} (at {Cursor(game)})");
    }

    /// <summary>The window point an object of the close view stands at.</summary>
    public static Vector2 ScreenPointOf(DemoGame game, string path) => CarriedPiecesPlay.ScreenPointOf(game, game.Object(path));

    /// <summary>Steers the cursor onto a piece and presses A on it, then waits for its move to end.</summary>
    public static void Pick(DemoGame game, string piece)
    {
        CursorTo(game, ScreenPointOf(game, piece));
        Tap(game, A);
        game.Host.RunSeconds(PieceMotion.MoveTime + 0.05f);
    }

    /// <summary>Takes a carried piece with A, steers it over its place and lets go with A again.</summary>
    public static void Carry(DemoGame game, string piece, string target)
    {
        CursorTo(game, ScreenPointOf(game, piece));
        Tap(game, A);
        Assert.True(game.Object(piece).GetComponent<Latchkey.Engine.Physics.PhysicsBody>()!.IsKinematic, $"{piece} was not taken");
        CursorTo(game, ScreenPointOf(game, target));
        game.Host.RunFrames(10);
        Tap(game, A);
        game.Host.RunFrames(10);
    }
}
