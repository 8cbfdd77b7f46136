using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The stops of a cylinder: a full turn shared out in whole degrees, and the pose of each by how the cylinder turns.</summary>
public static class CylinderStops
{
    /// <summary>Turns about its local x axis.</summary>
    public const int AboutX = 1;

    /// <summary>Tilted a quarter turn on x, then turns about its local z axis.</summary>
    public const int AboutZTilted = 2;

    /// <summary>Degrees from one stop to the next.</summary>
    public static int Step(int stops) => stops > 0 ? 360 / stops : 0;

    /// <summary>The stop after <paramref name="stop"/>; past the last stop it comes back to 0.</summary>
    public static int Next(int stop, int stops) => stops > 0 ? (stop + 1) % stops : 0;

    /// <summary>The local rotation of a cylinder at <paramref name="stop"/>, or none for a kind that shows no turn.</summary>
    public static Quaternion? Pose(int puzzleType, int step, int stop) => puzzleType switch
    {
        AboutX => EulerMath.FromEuler(new Vector3(-step * stop, 0, 0)),
        AboutZTilted => EulerMath.FromEuler(new Vector3(90, 0, step * stop)),
        _ => null,
    };
}
