using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Steps a player takes at a board of carried pieces in a demo level: enter through its icon, carry with the mouse.</summary>
public static class CarriedPiecesPlay
{
    /// <summary>Enters the puzzle at <paramref name="root"/> through the icon the HUD shows for it and lets the glide end.</summary>
    public static void Enter(DemoGame game, string root)
    {
        var hud = game.Manager.canvasPlayerInfos!;
        int index = hud.gameobjectList.IndexOf(game.Object(root + "/IconPosition"));
        Assert.True(index >= 0, $"the icon of {root} was not registered");
        hud.objrefList[index].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(1.5f);
    }

    public static Vector2 ScreenPointOf(DemoGame game, SceneObject obj)
    {
        var camera = game.Runtime.Drawing.MainCamera!;
        var p = camera.WorldToScreenPoint(obj.Transform.Position, game.Runtime.Screen.Width, game.Runtime.Screen.Height);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Press on the piece, carry it over the target in small moves, let go, and wait for the drop to settle.</summary>
    public static void Carry(DemoGame game, string piece, string target)
    {
        var input = game.Runtime.Input;
        var from = ScreenPointOf(game, game.Object(piece));
        var to = ScreenPointOf(game, game.Object(target));
        input.MousePosition = from;
        game.Host.RunFrame();
        input.Press(KeyCode.Mouse0);
        game.Host.RunFrame();
        Assert.True(game.Object(piece).GetComponent<Latchkey.Engine.Physics.PhysicsBody>()!.IsKinematic, $"{piece} was not taken");
        for (int step = 1; step <= 12; step++)
        {
            input.MousePosition = Vector2.Lerp(from, to, step / 12f);
            game.Host.RunFrame();
        }
        game.Host.RunFrames(10);
        input.Release(KeyCode.Mouse0);
        game.Host.RunFrames(10);
    }

    public static bool Stands(DemoGame game, string piece, string pivot) =>
        Vector3.Distance(game.Object(piece).Transform.Position, game.Object(pivot).Transform.Position) < 1e-4f;

    public static bool AtHome(DemoGame game, string piece) => game.Object(piece).Transform.LocalPosition.Length() < 1e-4f;

    /// <summary>Back out of the puzzle with the back key, and let the glide back end.</summary>
    public static void Leave(DemoGame game)
    {
        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunSeconds(1.5f);
    }
}
