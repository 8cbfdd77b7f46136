using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Levels;

/// <summary>Aiming at a usable object itself, not only at its small icon, lights it and lets a click use it.</summary>
public sealed class AimAtObjectTests
{
    /// <summary>Stands the player at <paramref name="from"/> and turns body and head until the screen centre is on <paramref name="target"/>.</summary>
    internal static void AimAt(DemoGame game, Vector3 from, Vector3 target)
    {
        var movement = game.Player.GetComponent<characterMovement>()!;
        game.PutCharacterAt(from);
        game.Manager.mouseWaitUnitlFirstMouseMove = true;
        var camera = game.Runtime.Drawing.MainCamera!.Transform;
        for (int i = 0; i < 6; i++)
        {
            var look = target - camera.Position;
            var flat = new Vector2(look.X, look.Z);
            game.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(look.X, look.Z));
            // Pitch grows downward.
            movement.mouseY = MathF.Atan2(-look.Y, flat.Length()) * 180f / MathF.PI;
            game.Host.RunFrames(2);
        }
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(target - camera.Position)) > 0.9995f, "the view could not be turned onto the target");
    }

    [Fact]
    public void The_key_aimed_at_away_from_its_icon_is_tinted_named_and_taken_by_a_click_and_looking_away_gives_back_its_colour()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var key = game.Object("/BrassKey");
        var renderer = key.GetComponentInChildren<MeshRenderer>()!;
        var own = renderer.EmissionColor;
        var hud = game.Manager.canvasPlayerInfos!;

        // The icon sits at the key's bow; aim at its teeth instead, well clear of the icon.
        var teeth = key.Transform.Position + key.Transform.Right * 0.22f;
        AimAt(game, key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 }, teeth);
        int index = hud.gameobjectList.IndexOf(key);
        Assert.True(index >= 0, "the key shows no icon from here");
        Assert.NotEqual(own, renderer.EmissionColor);
        var name = game.Object("/Canvas_PlayerInfos/Reticule/AimedName");
        Assert.True(name.ActiveInHierarchy, "the key is not named under the reticule");
        Assert.Equal("Brass key", name.GetComponent<Latchkey.Engine.UI.UiText>()!.Text);

        AimAt(game, key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 }, key.Transform.Position + new Vector3(0, 0, 2.5f));
        Assert.Equal(own, renderer.EmissionColor);
        Assert.False(name.ActiveInHierarchy, "the name stayed after looking away");

        AimAt(game, key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 }, teeth);
        game.Runtime.Input.Press(KeyCode.Mouse0);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Mouse0);
        game.Host.RunFrames(10);
        Assert.Contains(0, game.Manager.currentPlayerInventoryList);
    }
}
