using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Interaction;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>
/// A keypad lock in front of the player: keys "0".."9" tagged as pieces on layer <see cref="PieceLayer"/>, a reset
/// key, a display, the HUD's reset and not-available markers and a notice list, entered through the focus camera.
/// The main camera sits in the player's head looking at the keys (+Z), so a key's screen point is where it is clicked.
/// </summary>
public sealed class KeypadWorld : IDisposable
{
    public const int PieceLayer = 11;

    public KeypadWorld(string code = "1887")
    {
        World = new InteractionWorld();
        var runtime = World.Runtime;
        var camera = World.Head.AddComponent<Camera>();
        World.Head.Tag = "MainCamera";
        Camera = camera;
        World.Hud._infoUI = runtime.CreateObject("Notices", World.Hud.GameObject).AddComponent<infoUI>();
        World.Hud.obj_ResetPuzzle = Marker("btn_ResetPuzzle");
        World.Hud.obj_PuzzleNotAvailable = Marker("PuzzleNotAvailable");

        Keypad = runtime.CreateObject("Keypad");
        Keypad.Transform.Position = new Vector3(0, 1.6f, 2);
        Access = Keypad.AddComponent<conditionsToAccessThePuzzle>();
        Access.inventoryIDList.Clear();
        Actions = Keypad.AddComponent<actionsWhenPuzzleIsSolved>();
        Keypad.AddComponent<focusCamEffect>().targetFocusCamera = World.Viewpoint("KeypadView", new Vector3(0, 1.6f, 0.5f));
        Digicode = Keypad.AddComponent<DigicodePuzzle>();
        Digicode.resultCode = code;
        Digicode.myLayer = 1 << PieceLayer;
        Digicode.txt_result = runtime.CreateObject("Display", World.Hud.GameObject).AddComponent<UiText>();
        Digicode.iconPosition = runtime.CreateObject("IconPosition", Keypad);
        Keypad.AddComponent<SaveData>().methodsList.Add(new EditorMethodsList.MethodsList { obj = Keypad, scriptRef = Digicode });
        for (int digit = 0; digit < 10; digit++)
        {
            var key = Key(digit.ToString(), new Vector3((digit % 5 - 2) * 0.2f, (digit / 5) * 0.2f, 0));
            Digicode.tilesList.Add(key);
            Digicode.keyStringList.Add(digit.ToString());
        }
        ResetKey = Key(DigicodePuzzle.ResetKeyName, new Vector3(0, -0.3f, 0));
        World.RunFrame();
    }

    public InteractionWorld World { get; }
    public Camera Camera { get; }
    public SceneObject Keypad { get; }
    public conditionsToAccessThePuzzle Access { get; }
    public actionsWhenPuzzleIsSolved Actions { get; }
    public DigicodePuzzle Digicode { get; }
    public SceneObject ResetKey { get; }
    public ingameGlobalManager Manager => World.Manager;
    public Runtime Runtime => World.Runtime;
    public string Display => Digicode.txt_result!.Text;

    private SceneObject Marker(string name)
    {
        var marker = World.Runtime.CreateObject(name, World.Hud.GameObject);
        marker.SetActive(false);
        return marker;
    }

    private SceneObject Key(string name, Vector3 offset)
    {
        return World.Box(name, Keypad.Transform.Position + offset, TagNames.PuzzleObject, PieceLayer, new Vector3(0.15f));
    }

    /// <summary>Enters the keypad through its icon and waits until the focus glide is over.</summary>
    public void Enter()
    {
        Keypad.AddComponent<btn_Puzzle>().currentPuzzle = Keypad;
        Keypad.GetComponent<btn_Puzzle>()!.focusPuzzle();
        Assert.True(World.Game.Host.RunUntil(() => Manager.currentPuzzle == Access, 600), "the focus glide never ended");
        World.RunFrame();
    }

    public Vector2 ScreenPointOf(SceneObject obj)
    {
        var p = Camera.WorldToScreenPoint(obj.Transform.Position, Runtime.Screen.Width, Runtime.Screen.Height);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Clicks a key with the mouse: a press in one frame, the release in the next.</summary>
    public void Click(SceneObject key)
    {
        Runtime.Input.MousePosition = ScreenPointOf(key);
        World.RunFrame();
        World.Tap(KeyCode.Mouse0);
    }

    public void Type(string digits)
    {
        foreach (char c in digits) Click(Digicode.tilesList[c - '0']!);
    }

    public void Dispose() => World.Dispose();
}
