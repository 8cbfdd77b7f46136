using System.Numerics;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>Where one cursor step goes on a keypad laid out 1 2 3 / 4 5 6 / 7 8 9 / 0 under the 8, 100 pixels apart.</summary>
public sealed class PieceStepTests
{
    private static readonly string[] Keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];

    private static readonly Vector2[] Points =
    [
        new(100, 100), new(200, 100), new(300, 100),
        new(100, 200), new(200, 200), new(300, 200),
        new(100, 300), new(200, 300), new(300, 300),
        new(200, 400),
    ];

    [Theory]
    [InlineData("5", 1, 0, "6")]
    [InlineData("5", -1, 0, "4")]
    [InlineData("5", 0, -1, "2")]
    [InlineData("5", 0, 1, "8")]
    [InlineData("8", 0, 1, "0")]
    // Straight down from a corner key there is nothing in its column: the nearest key further down, off to the side.
    [InlineData("9", 0, 1, "0")]
    // From the lone key, the row above comes before the rows beyond it.
    [InlineData("0", 0, -1, "8")]
    [InlineData("0", 1, 0, "9")]
    [InlineData("3", 1, 0, null)]
    [InlineData("1", 0, -1, null)]
    public void A_step_goes_to_the_nearest_key_that_way_straight_ahead_first(string from, int x, int y, string? expected)
    {
        int next = PieceStep.Next(Points[Array.IndexOf(Keys, from)], new Vector2(x, y), Points);
        Assert.Equal(expected, next < 0 ? null : Keys[next]);
    }

    [Fact]
    public void From_nowhere_the_cursor_starts_on_the_nearest_key_and_with_no_keys_on_none()
    {
        Assert.Equal(4, PieceStep.Nearest(new Vector2(190, 215), Points));
        Assert.Equal(-1, PieceStep.Nearest(Vector2.Zero, []));
    }
}
