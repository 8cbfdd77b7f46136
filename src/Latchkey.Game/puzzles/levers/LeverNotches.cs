namespace Latchkey.Game;

/// <summary>
/// The notch maths of a lever: notch 0 tilts by the start angle, each notch further by a whole number of degrees,
/// and a click moves the lever one notch on, turning back at either end of its travel.
/// </summary>
public static class LeverNotches
{
    /// <summary>Degrees from one notch to the next: the total movement shared out in whole degrees.</summary>
    public static int Step(int totalMovement, int notches) => notches > 1 ? totalMovement / (notches - 1) : 0;

    /// <summary>The tilt about x of a lever in <paramref name="notch"/>.</summary>
    public static float Tilt(int startAngle, int step, int notch) => startAngle - step * notch;

    /// <summary>
    /// One click: toward notch 0 the lever goes down a notch and turns round on reaching 0; away from it, up a notch,
    /// turning round on reaching the last notch.
    /// </summary>
    public static (int Notch, bool TowardZero) Next(int notch, bool towardZero, int notches)
    {
        if (towardZero)
        {
            int lower = notch - 1;
            return (lower, lower != 0);
        }
        int higher = notch + 1;
        return (higher, higher == notches - 1);
    }

    /// <summary>
    /// The direction a lever in <paramref name="notch"/> must take so its next click stays on the travel: away from 0 at
    /// notch 0, toward it at the last notch, as given in between.
    /// </summary>
    public static bool Inward(int notch, bool towardZero, int notches) =>
        notch <= 0 ? false : notch >= notches - 1 || towardZero;
}
