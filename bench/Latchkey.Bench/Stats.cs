namespace Latchkey.Bench;

/// <summary>Order statistics of measured times, taken outside the measured loops.</summary>
public static class Stats
{
    /// <summary>The value below which the fraction <paramref name="p"/> of the samples lie (0.5 is the median).</summary>
    public static double Percentile(IEnumerable<double> samples, double p)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);
}
