using System.Drawing;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>
/// A touch player's fingers only: taps, drags and thumbs held on the panel's sticks, at window pixels, steered by what
/// the screen shows. The fingers go through the same tracker as the Desktop's, so a recording of the play replays the
/// same in the window. Nothing here calls into the game.
/// </summary>
internal sealed class TouchHands
{
    private const int Thumb = 0;
    private const int LookThumb = 1;

    private readonly DemoGame _game;
    private readonly TouchTracker _fingers = new();

    public TouchHands(DemoGame game) => _game = game;

    /// <summary>An empty spot of the screen, where taps land on nothing.</summary>
    public static readonly Vector2 Open = new(640, 300);

    /// <summary>Runs one frame with the fingers as they are now.</summary>
    public void Frame()
    {
        _fingers.Report(_game.Runtime.Input);
        _game.Host.RunFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Seconds(float seconds)
    {
        double until = _game.Runtime.Time.Time + seconds - 1e-4;
        while (_game.Runtime.Time.Time < until) Frame();
    }

    /// <summary>A finger touches down and lifts one frame later, then the game runs for <paramref name="waitAfter"/> seconds.</summary>
    public void Tap(Vector2 at, float waitAfter = 0.3f)
    {
        _fingers.Begin(Thumb, at);
        Frame();
        _fingers.End(Thumb);
        Frame();
        Seconds(waitAfter);
    }

    /// <summary>Two taps a quarter second apart, the back gesture, then a pause longer than the double-tap window.</summary>
    public void DoubleTap(Vector2 at)
    {
        Tap(at, 0.25f);
        Tap(at, 1.2f);
    }

    public static Vector2 Centre(RectangleF rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    /// <summary>Taps the middle of a button or panel control.</summary>
    public void TapControl(string path, float waitAfter = 0.3f)
    {
        var rect = _game.Object(path).GetComponent<UiRect>()!.GetScreenRect();
        Tap(Centre(rect), waitAfter);
    }

    public Vector2 ScreenPointOf(Vector3 world)
    {
        var p = _game.Runtime.Drawing.MainCamera!.WorldToScreenPoint(world, _game.Runtime.Screen.Width, _game.Runtime.Screen.Height);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps a thing of the world where it shows on screen: a key of a keypad, a tile.</summary>
    public void TapObject(string path, float waitAfter = 0.3f) => Tap(ScreenPointOf(_game.Object(path).Transform.Position), waitAfter);

    /// <summary>Presses on a piece, carries it over the target in small moves, lifts, and waits for the drop to settle.</summary>
    public void Carry(string piece, string target)
    {
        var from = ScreenPointOf(_game.Object(piece).Transform.Position);
        var to = ScreenPointOf(_game.Object(target).Transform.Position);
        _fingers.Begin(Thumb, from);
        Frame();

        for (int step = 1; step <= 12; step++)
        {
            _fingers.Move(Thumb, Vector2.Lerp(from, to, step / 12f));
            Frame();
        }
        Frames(10);
        _fingers.End(Thumb);
        Frames(12);
    }

    private RectangleF Stick(string name) => _game.Object("/mobileCanvas/Panel/" + name).GetComponent<UiRect>()!.GetScreenRect();

    private Vector3 Forward => _game.Runtime.Drawing.MainCamera!.Transform.Forward;

    private Vector3 Eye => _game.Runtime.Drawing.MainCamera!.Transform.Position;

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    private static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(Vector3.Normalize(v).Y, -1, 1)) * 180f / MathF.PI;

    /// <summary>A thumb on the right stick turns the view until the screen's centre is on <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, float tolerance = 0.6f)
    {
        var stick = Stick("RightStick");
        var centre = Centre(stick);
        _fingers.Begin(LookThumb, centre);
        Frame();
        for (int frame = 0; ; frame++)
        {
            if (frame > 900) throw new InvalidOperationException($"could not look at {target}");
            var to = target - Eye;
            float yaw = Wrap(Heading(to) - Heading(Forward));
            float pitch = Pitch(to) - Pitch(Forward);
            if (MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance) break;
            // The stick turns up to two degrees a frame at full tilt; the push eases off as the aim closes in.
            var push = new Vector2(Math.Clamp(yaw / 6f, -1, 1), Math.Clamp(-pitch / 6f, -1, 1));
            _fingers.Move(LookThumb, centre + push * new Vector2(stick.Width, stick.Height) / 2);
            Frame();
        }
        _fingers.End(LookThumb);
        Frames(2);
    }

    /// <summary>A thumb on the left stick walks to <paramref name="point"/> on the floor along straight legs through <paramref name="via"/>.</summary>
    public void WalkTo(Vector3 point, params Vector3[] via) => WalkUntil(() => false, point, via);

    /// <summary>
    /// Walks as <see cref="WalkTo"/> does, stopping as soon as <paramref name="done"/> holds (a doorway's level loading).
    /// While something hunts the player close by, the other thumb keeps the view on it with the look stick, as a
    /// player who has read the keeper's letter does; the move stick walks on sideways or backwards meanwhile.
    /// </summary>
    public void WalkUntil(Func<bool> done, Vector3 point, params Vector3[] via)
    {
        foreach (var leg in via.Append(point))
        {
            if (done()) break;
            var stick = Stick("LeftStick");
            var centre = Centre(stick);
            var look = Stick("RightStick");
            bool watching = false;
            _fingers.Begin(Thumb, centre);
            Frame();
            var last = _game.Player.Transform.Position;
            int stuck = 0;
            for (int frame = 0; ; frame++)
            {
                var at = _game.Player.Transform.Position;
                var to = new Vector3(leg.X - at.X, 0, leg.Z - at.Z);
                if (to.Length() < 0.25f || done()) break;
                if (frame > 3600) throw new InvalidOperationException($"did not reach {leg} from {at}");
                var flat = Vector3.Normalize(new Vector3(Forward.X, 0, Forward.Z));
                var right = new Vector3(flat.Z, 0, -flat.X);
                var goal = Vector3.Normalize(to) * MathF.Min(1f, 0.35f + to.Length());
                var push = new Vector2(Vector3.Dot(goal, right), -Vector3.Dot(goal, flat));
                // The look thumb turns slower than a mouse: the figure is kept in view from further off.
                if (PlayLevels.InputOnlyPlay.Hunter(_game, at, within: 12f) is { } hunter)
                {
                    var toHunter = hunter - Eye;
                    float yaw = Wrap(Heading(toHunter) - Heading(Forward));
                    var aim = new Vector2(Math.Clamp(yaw / 6f, -1, 1), Math.Clamp(-(Pitch(toHunter) - Pitch(Forward)) / 6f, -1, 1));
                    // The thumb lands on the stick's middle first, and pushes from the next frame on.
                    if (watching) _fingers.Move(LookThumb, Centre(look) + aim * new Vector2(look.Width, look.Height) / 2 * 0.95f);
                    else _fingers.Begin(LookThumb, Centre(look));
                    watching = true;
                    // It moves while unwatched: turn to it first, then walk with it kept in view.
                    if (MathF.Abs(yaw) > 25f) push = Vector2.Zero;
                }
                else if (watching)
                {
                    _fingers.End(LookThumb);
                    watching = false;
                }
                _fingers.Move(Thumb, centre + push * new Vector2(stick.Width, stick.Height) / 2 * 0.95f);
                Frame();
                if (frame % 60 == 59)
                {
                    if (Vector3.Distance(last, _game.Player.Transform.Position) < 0.05f && ++stuck > 2)
                        throw new InvalidOperationException($"stuck at {_game.Player.Transform.Position} on the way to {leg} (screens: {string.Join(",", _game.Manager.navigationList)})");
                    last = _game.Player.Transform.Position;
                }
            }
            _fingers.End(Thumb);
            if (watching) _fingers.End(LookThumb);
            Frame();
        }
        Frames(30);
    }

    /// <summary>The icon the HUD shows over <paramref name="path"/> (or over its "IconPosition" marker), as it shows on screen now.</summary>
    public RectangleF? IconOf(string path)
    {
        var hud = _game.Manager.canvasPlayerInfos!;
        var target = _game.Object(path);
        for (int i = 0; i < hud.gameobjectList.Count; i++)
            if (hud.gameobjectList[i] is { } world && (world == target || world.Parent == target && world.Name == "IconPosition")
                && hud.objrefList[i].ActiveInHierarchy)
                return hud.objrefList[i].GetComponent<UiRect>()!.GetScreenRect();
        return null;
    }

    /// <summary>Looks at a thing and taps its icon, as a touch player uses whatever they can reach.</summary>
    public void Use(string path, float settleSeconds = 1.5f)
    {
        var target = _game.Object(path);
        var marker = target.Children.FirstOrDefault(c => c.Name == "IconPosition");
        LookAt((marker ?? target).Transform.Position);
        Frames(20);
        var icon = IconOf(path) ?? throw new InvalidOperationException($"no icon shows over {path} (at {_game.Player.Transform.Position})");
        Tap(Centre(icon), settleSeconds);
    }
}
