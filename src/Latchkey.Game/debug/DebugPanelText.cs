using System.Globalization;
using System.Text;
using Latchkey.Engine;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// The text of the designer's panel: frame times, the scene, the screens open, the focused object, the current
/// puzzle with its record as a save would write it, the player's position and the input device, with the keys of the
/// panel's actions. Labels come from the interface database in the current language.
/// </summary>
internal sealed class DebugPanelText
{
    private const string Nothing = "-";

    private readonly StringBuilder _text = new();

    public string Build(ingameGlobalManager gm, Runtime runtime, (float Median, float Longest) frames, DebugKeys keys)
    {
        _text.Clear();
        _text.Append(Label(gm, DesignerTextIds.PanelTitle)).Append('\n');
        Line(gm, DesignerTextIds.FrameTime, string.Create(CultureInfo.InvariantCulture, $"{frames.Median * 1000:0.0} ms, {frames.Longest * 1000:0.0} ms"));
        var scene = runtime.Scenes.ActiveScene;
        Line(gm, DesignerTextIds.Scene, string.Create(CultureInfo.InvariantCulture, $"{scene.Name} ({scene.BuildIndex})"));
        Line(gm, DesignerTextIds.ScreensOpen, gm.navigationList.Count == 0 ? Nothing : string.Join(" > ", Enumerable.Reverse(gm.navigationList)));
        Line(gm, DesignerTextIds.FocusedObject, Live(gm.currentFocusedGameObject)?.Path ?? Nothing);
        Line(gm, DesignerTextIds.Puzzle, PuzzleText(gm.currentPuzzle));
        Line(gm, DesignerTextIds.PlayerPosition, Live(gm.currentPlayer) is { } player ? Pose(player.Transform, runtime.Drawing.MainCamera?.GameObject.Transform ?? player.Transform) : Nothing);
        Line(gm, DesignerTextIds.InputDevice, Label(gm, !gm.b_DesktopInputs ? DesignerTextIds.TouchScreen
            : gm.b_Joystick ? DesignerTextIds.Gamepad : DesignerTextIds.KeyboardAndMouse));
        _text.Append(Label(gm, DesignerTextIds.Keys)
            .Replace("{0}", KeyNames.NameOf(keys.Unlock))
            .Replace("{1}", KeyNames.NameOf(keys.Solve))
            .Replace("{2}", KeyNames.NameOf(keys.Reload)));
        return _text.ToString();
    }

    private void Line(ingameGlobalManager gm, int labelId, string value) =>
        _text.Append(Label(gm, labelId)).Append(": ").Append(value).Append('\n');

    /// <summary>An interface text in the current language.</summary>
    public static string Label(ingameGlobalManager gm, int id) => gm.currentInfo?.r_Title(gm.currentLanguage, id) ?? "";

    // The record the next save would write for the puzzle's object.
    private static string PuzzleText(conditionsToAccessThePuzzle? puzzle)
    {
        if (Live(puzzle?.GameObject) is not { } o) return Nothing;
        var record = o.GetComponent<SaveData>()?.R_SaveData();
        return string.IsNullOrEmpty(record) ? o.Path : $"{o.Path} \"{record}\"";
    }

    // Where the player stands and which way the view faces (degrees about the vertical, 0 along +z, 90 along +x).
    private static string Pose(Transform body, Transform view)
    {
        var p = body.Position;
        var f = view.Forward;
        double yaw = (Math.Atan2(f.X, f.Z) * 180 / Math.PI + 360) % 360;
        return string.Create(CultureInfo.InvariantCulture, $"{p.X:0.00}, {p.Y:0.00}, {p.Z:0.00}, {yaw:0}°");
    }

    private static SceneObject? Live(SceneObject? o) => o != null && !o.IsDestroyed ? o : null;
}
