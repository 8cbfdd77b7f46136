/*
 * Compares the main camera's clear colour with each level's expected sky. A game started directly
 * in level 2 serves as the reference for one that walks there through a doorway, and the walk back
 * checks that level 1's sky returns.
 */
using Latchkey.Engine;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The player's camera shows each level's own sky, whether the level was reached by a doorway or started directly.</summary>
public sealed class SceneCameraTests
{
    private static Color Sky(DemoGame game) => game.Runtime.Drawing.MainCamera!.ClearColor;

    private static Color Hex(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// Channels are compared as whole bytes, so small float differences between two ways of setting
    /// the colour do not matter.
    /// </summary>
    private static void AssertSky(Color expected, Color actual) =>
        Assert.Equal((Byte(expected.R), Byte(expected.G), Byte(expected.B)), (Byte(actual.R), Byte(actual.G), Byte(actual.B)));

    /// <summary>
    /// Rounding is needed because a channel such as 42 / 255 may come back as slightly less than
    /// 42, which a plain cast would cut to 41.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(channel * 255);

    [Fact]
    public void The_doorways_bring_each_level_its_own_sky()
    {
        using var direct = DemoGame.StartedAt(2, DemoGame.Level2);
        AssertSky(Hex(10, 19, 34), Sky(direct));

        using var game = new DemoGame();
        game.StartNewGame();
        AssertSky(Hex(42, 34, 51), Sky(game));
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        AssertSky(Sky(direct), Sky(game));
        // The camera must also draw the same layers by either route, not just clear to the same
        // colour.
        Assert.Equal(direct.Runtime.Drawing.MainCamera!.CullingMask, game.Runtime.Drawing.MainCamera!.CullingMask);
        game.WalkThrough("DoorToLevel1", DemoGame.Level1);
        AssertSky(Hex(42, 34, 51), Sky(game));
    }
}
