namespace Latchkey.Game.Tests.Designer;

/// <summary>The panel's frame times: the median and the longest of the last second only, whatever came before.</summary>
public sealed class FrameTimeWindowTests
{
    [Fact]
    public void Only_the_last_second_counts_and_unusable_lengths_are_left_out()
    {
        var window = new FrameTimeWindow();
        Assert.Equal((0f, 0f), window.Summary());

        double now = 0;
        window.Add(now, 0.5f);                     // a long stall, soon more than a second ago
        for (int i = 0; i < 120; i++) window.Add(now += 1.0 / 60, i % 10 == 0 ? 0.030f : 0.016f);
        window.Add(now, float.NaN);
        window.Add(now, -1f);

        var (median, longest) = window.Summary();
        Assert.Equal(0.016f, median);
        Assert.Equal(0.030f, longest);
    }

    [Fact]
    public void A_flood_of_frames_keeps_the_newest()
    {
        var window = new FrameTimeWindow();
        for (int i = 0; i < 5000; i++) window.Add(i * 1e-5, i < 2000 ? 0.1f : 0.002f);
        Assert.Equal((0.002f, 0.002f), window.Summary());
    }
}
