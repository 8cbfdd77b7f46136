using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// A player with one device in hand, steered by what the screen shows. The keyboard: the arrows turn, W A S D walk, E
/// uses, Escape goes back, and in puzzles the arrows step and E presses. The mouse: it turns, the forward side button
/// walks, the left button uses and clicks pieces, the right button goes back. Nothing here calls into the game, so a
/// recording of the play replays the same in the window.
/// </summary>
public sealed class OneDeviceHands(DemoGame game, OneDeviceHands.Hand hand)
{
    public enum Hand { Keys, Mouse }

    public Hand Device => hand;

    private InputState Input => game.Runtime.Input;

    private Vector3 Forward => game.Runtime.Drawing.MainCamera!.Transform.Forward;

    private Vector3 Eye => game.Runtime.Drawing.MainCamera!.Transform.Position;

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    private static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(Vector3.Normalize(v).Y, -1, 1)) * 180f / MathF.PI;

    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    public void Tap(KeyCode key, int frames = 1)
    {
        Input.Press(key);
        game.Host.RunFrames(frames);
        Input.Release(key);
        game.Host.RunFrame();
    }

    /// <summary>Goes back from the screen on top: Escape, or the right button.</summary>
    public void Back()
    {
        Tap(hand == Hand.Keys ? KeyCode.Escape : KeyCode.Mouse1);
        game.Host.RunSeconds(1.5f);
    }

    /// <summary>Opens the inventory: I, or the mouse's back side button.</summary>
    public void OpenInventory()
    {
        Tap(hand == Hand.Keys ? KeyCode.I : KeyCode.Mouse3);
        game.Host.RunSeconds(1);
    }

    /// <summary>From the inventory to the diary: J, or a click on the inventory's Diary button.</summary>
    public void SwitchToDiary() => Switch(KeyCode.J, "/Canvas_MainMenu/Inventory/Btn_Diary");

    /// <summary>From the diary to the inventory: I, or a click on the diary's Inventory button.</summary>
    public void SwitchToInventory() => Switch(KeyCode.I, "/Canvas_Diary/Diary_All_Entry/Btn_Inventory");

    private void Switch(KeyCode key, string button)
    {
        if (hand == Hand.Keys) Tap(key);
        else InputOnlyPlay.ClickButton(game, button);
        game.Host.RunSeconds(1);
    }

    /// <summary>One frame of turning toward a heading and pitch error, in degrees: the look keys held, or the mouse moved.</summary>
    private void Turn(float yaw, float pitch)
    {
        if (hand == Hand.Mouse)
        {
            Input.AddMouseDelta(new Vector2(Math.Clamp(yaw * 2f, -60, 60), Math.Clamp(-pitch * 2f, -12, 12)));
            return;
        }
        // The look keys turn at a steady speed, about a degree a frame: held only while the error is larger.
        Hold(KeyCode.RightArrow, yaw > 0.8f);
        Hold(KeyCode.LeftArrow, yaw < -0.8f);
        Hold(KeyCode.UpArrow, pitch > 0.8f);
        Hold(KeyCode.DownArrow, pitch < -0.8f);
    }

    private void StopTurning()
    {
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.DownArrow }) Hold(key, false);
    }

    /// <summary>Turns the view until the reticule points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        float tolerance = hand == Hand.Keys ? 1.2f : 0.6f;
        for (int frame = 0; frame < 900; frame++)
        {
            var to = target - Eye;
            float yaw = Wrap(Heading(to) - Heading(Forward)), pitch = Pitch(to) - Pitch(Forward);
            if (MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance)
            {
                StopTurning();
                game.Host.RunFrame();
                return;
            }
            Turn(yaw, pitch);
            game.Host.RunFrame();
        }
        throw new InvalidOperationException($"could not look at {target}");
    }

    /// <summary>Walks on the floor to <paramref name="point"/> along straight legs through <paramref name="via"/>, facing each leg.</summary>
    public void WalkTo(Vector3 point, params Vector3[] via) => WalkUntil(() => false, point, via);

    /// <summary>Walks as <see cref="WalkTo"/> does, stopping as soon as <paramref name="done"/> holds (a doorway's level loading).</summary>
    public void WalkUntil(Func<bool> done, Vector3 point, params Vector3[] via) =>
        LegWalk.Walk(game, done, point, via, (_, to) =>
        {
            float yaw = Wrap(Heading(to) - Heading(Forward)), pitch = -Pitch(Forward);
            Turn(yaw, pitch);
            Walk(to, MathF.Abs(yaw));
        }, () =>
        {
            StopWalking();
            StopTurning();
            game.Host.RunFrame();
        });

    /// <summary>The walking keys for this frame: W A S D toward the goal once roughly facing it, or the mouse's forward button once facing it.</summary>
    private void Walk(Vector3 to, float yawError)
    {
        var forward = Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        var right = new Vector3(flat.Z, 0, -flat.X);
        var goal = Vector3.Normalize(to);
        float ahead = Vector3.Dot(goal, flat), side = Vector3.Dot(goal, right);
        if (hand == Hand.Mouse)
        {
            // Forward is all the mouse walks: it turns first.
            Hold(KeyCode.Mouse4, yawError < 8f && ahead > 0.3f);
            return;
        }
        bool aligned = yawError < 20f;
        Hold(KeyCode.W, aligned && ahead > 0.3f);
        Hold(KeyCode.S, aligned && ahead < -0.3f);
        Hold(KeyCode.D, aligned && side > 0.3f);
        Hold(KeyCode.A, aligned && side < -0.3f);
    }

    private void StopWalking()
    {
        foreach (var key in new[] { KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.Mouse4 }) Hold(key, false);
    }

    private void Hold(KeyCode key, bool down)
    {
        if (down && !Input.GetKey(key)) Input.Press(key);
        if (!down && Input.GetKey(key)) Input.Release(key);
    }

    /// <summary>Aims at an object and uses it: E, or the left button.</summary>
    public void Use(string path, float settleSeconds = 1.5f)
    {
        LookAt(game.Object(path).Transform.Position);
        game.Host.RunFrames(3);
        Tap(hand == Hand.Keys ? KeyCode.E : KeyCode.Mouse0);
        game.Host.RunSeconds(settleSeconds);
    }

    /// <summary>Presses a puzzle piece: stepped to with the arrows and pressed with E, or clicked.</summary>
    public void PressPiece(string path)
    {
        if (hand == Hand.Keys) CursorPlay.PressPiece(game, path, CursorPlay.Device.Keys);
        else LampPuzzlePlay.Pick(game, path, LampPuzzlePlay.Device.Mouse);
    }

    /// <summary>Carries a piece to a place: taken with E, stepped to the place and put down with E, or dragged with the left button onto its pivot.</summary>
    public void Carry(string piece, string place)
    {
        if (hand == Hand.Keys) CursorPlay.Carry(game, piece, place, CursorPlay.Device.Keys);
        else CarriedPiecesPlay.Carry(game, piece, place + "/Pivot");
    }
}
