using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>The reticule tells "can use" by its size, not by its hue alone, and its size is the player's choice.</summary>
public sealed class ReticuleShapeTests
{
    [Theory]
    [InlineData(0, 12f)]
    [InlineData(2, 24f)]
    public void Over_the_key_the_reticule_grows_and_looking_away_gives_back_the_chosen_size(int sizeStep, float rim)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        AccessibilitySettings.SetReticuleSizeStep(game.Runtime, sizeStep);
        var reticule = game.Manager.canvasPlayerInfos!.GameObject.FindChild("Reticule")!.GetComponent<UiRect>()!;
        var key = game.Object("/BrassKey");
        var from = key.Transform.Position + new Vector3(0.3f, 0, -1.0f) with { Y = 0 };

        AimAtObjectTests.AimAt(game, from, key.Transform.Position + new Vector3(0, 0, 2.5f));
        Assert.Equal(rim, reticule.SizeDelta.X);
        AimAtObjectTests.AimAt(game, from, key.Transform.Position);
        Assert.True(reticule.SizeDelta.X >= rim * 2, $"over the key the reticule is {reticule.SizeDelta.X} units wide, as against {rim}");
        AimAtObjectTests.AimAt(game, from, key.Transform.Position + new Vector3(0, 0, 2.5f));
        Assert.Equal(rim, reticule.SizeDelta.X);
    }
}
