/*
 * Both pictures become luma arrays, a window slides over the two in step, and the window scores
 * are averaged. Of compares the sizes first because the window code indexes both arrays with one
 * width. Nothing is kept between calls.
 */
namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// The structural similarity of two pictures of one size (1 for the same picture, lower as local brightness,
/// contrast and structure part): the mean over 8 x 8 windows, 4 pixels apart, of the luma, with the usual constants
/// for 8-bit values.
/// </summary>
public static class StructuralSimilarity
{
    private const int Window = 8, Step = 4;
    /// <summary>
    /// These keep the quotient defined on flat windows: two black ones give C1 * C2 / (C1 * C2) = 1
    /// instead of 0 / 0.
    /// </summary>
    private const double C1 = 0.01 * 255 * 0.01 * 255, C2 = 0.03 * 255 * 0.03 * 255;

    public static double Of(PngPicture a, PngPicture b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            throw new ArgumentException($"the pictures differ in size: {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        var la = Luma(a);
        var lb = Luma(b);
        double sum = 0;
        int windows = 0;
        // Only whole windows count, so a width of 15 gives starts at 0 and 4 and leaves columns 12
        // to 14 out.
        for (int y0 = 0; y0 + Window <= a.Height; y0 += Step)
            for (int x0 = 0; x0 + Window <= a.Width; x0 += Step)
            {
                sum += WindowSimilarity(la, lb, a.Width, x0, y0);
                windows++;
            }
        // With a side under 8 pixels no window fits, and the answer is 1 whatever the pixels.
        return windows == 0 ? 1 : sum / windows;
    }

    private static double WindowSimilarity(double[] a, double[] b, int width, int x0, int y0)
    {
        double ma = 0, mb = 0;
        for (int y = y0; y < y0 + Window; y++)
            for (int x = x0; x < x0 + Window; x++)
            {
                ma += a[y * width + x];
                mb += b[y * width + x];
            }
        const int n = Window * Window;
        ma /= n;
        mb /= n;
        double va = 0, vb = 0, cov = 0;
        for (int y = y0; y < y0 + Window; y++)
            for (int x = x0; x < x0 + Window; x++)
            {
                double da = a[y * width + x] - ma, db = b[y * width + x] - mb;
                va += da * da;
                vb += db * db;
                cov += da * db;
            }
        va /= n - 1;
        vb /= n - 1;
        cov /= n - 1;
        // Equal windows have cov = va = vb and score 1; opposed structure makes cov negative and
        // can take the score below 0.
        return (2 * ma * mb + C1) * (2 * cov + C2) / ((ma * ma + mb * mb + C1) * (va + vb + C2));
    }

    private static double[] Luma(PngPicture p)
    {
        var luma = new double[p.Width * p.Height];
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                int c = p.Rgb(x, y);
                // Red is shifted without a mask, so this relies on Rgb leaving the bits above 23
                // clear.
                luma[y * p.Width + x] = 0.299 * (c >> 16) + 0.587 * ((c >> 8) & 0xff) + 0.114 * (c & 0xff);
            }
        return luma;
    }
}
