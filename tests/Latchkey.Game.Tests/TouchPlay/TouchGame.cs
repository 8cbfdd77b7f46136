using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.TouchPlay;

/// <summary>The demo game's touch build, played with fingers at window pixels (1280 x 720).</summary>
public sealed class TouchGame : IDisposable
{
    // The touch panel's buttons and an empty spot of the screen.
    public static readonly Vector2 MenuButton = new(60, 50);
    public static readonly Vector2 InventoryButton = new(230, 50);
    public static readonly Vector2 Open = new(640, 300);

    // The inventory page's first slot and its Examine button.
    public static readonly Vector2 Slot0 = new(250, 230);
    public static readonly Vector2 Examine = new(820, 560);

    public TouchGame() => Game = new DemoGame(touchBuild: true);

    public DemoGame Game { get; }

    public ingameGlobalManager Manager => Game.Manager;

    public string? Top => Manager.navigationList.Count > 0 ? Manager.navigationList[^1] : null;

    /// <summary>Finger 0 touches down and lifts one frame later, then the game runs for <paramref name="waitAfter"/> seconds.</summary>
    public void Tap(Vector2 at, float waitAfter = 0.1f)
    {
        var input = Game.Runtime.Input;
        input.AddTouch(new Touch(0, TouchPhase.Began, at, Vector2.Zero));
        Game.Host.RunFrame();
        input.AddTouch(new Touch(0, TouchPhase.Ended, at, Vector2.Zero));
        Game.Host.RunFrame();
        Game.Host.RunSeconds(waitAfter);
    }

    /// <summary>Two taps a quarter second apart, then a pause longer than the double-tap window.</summary>
    public void DoubleTap(Vector2 at)
    {
        Tap(at, 0.25f);
        Tap(at, 1f);
    }

    public void Dispose() => Game.Dispose();
}
