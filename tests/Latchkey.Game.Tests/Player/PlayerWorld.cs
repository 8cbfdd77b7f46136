using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Tests.Player;

/// <summary>
/// The player's playground scene in a headless game: the player template, the manager with its binding tables,
/// the touch panel and the gamepad cursor. Tests drive it with input fed between frames.
/// </summary>
public sealed class PlayerWorld : IDisposable
{
    public const string ScenePath = "scenes/player-playground.yaml";

    public PlayerWorld(bool touch = false)
    {
        Game = new GameHost();
        var scenes = Runtime.Scenes;
        int index = Enumerable.Range(0, scenes.SceneCount).First(i => scenes.GetScenePath(i) == ScenePath);
        scenes.LoadScene(index);
        Manager = ingameGlobalManager.Of(Runtime)!;
        Manager.b_DesktopInputs = !touch;
        Player = Runtime.Find("Character")!;
        Movement = Player.GetComponent<characterMovement>()!;
        Body = Player.GetComponent<PhysicsBody>()!;
        Game.Host.RunFrames(2); // the manager's start-up and its cursor lock
    }

    /// <summary>A touch build's world with the touch panel connected to the player.</summary>
    public static PlayerWorld WithTouchPanel()
    {
        var world = new PlayerWorld(touch: true);
        world.Runtime.Find(SceneObjectNames.mobileCanvas)!.GetComponent<canvasMobileConnect>()!.initializedCanvasMobile();
        return world;
    }

    public GameHost Game { get; }

    public Runtime Runtime => Game.Runtime;

    public ingameGlobalManager Manager { get; }

    public SceneObject Player { get; }

    public characterMovement Movement { get; }

    public PhysicsBody Body { get; }

    public InputState Input => Runtime.Input;

    public Vector3 Position => Player.Transform.Position;

    public void Frames(int count) => Game.Host.RunFrames(count);

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Puts the player at a point, at rest.</summary>
    public void PlaceAt(Vector3 position)
    {
        Player.Transform.Position = position;
        Body.Velocity = Vector3.Zero;
    }

    /// <summary>A static box in the world, for a test's own obstacle.</summary>
    public SceneObject AddBox(string name, Vector3 position, Vector3 size, int layer = 0, string tag = "Untagged")
    {
        var box = new SceneObject(Runtime, name) { Layer = layer, Tag = tag };
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = size });
        Runtime.Spawn(box);
        return box;
    }

    public void Dispose() => Game.Dispose();
}
