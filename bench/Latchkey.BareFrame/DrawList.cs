using System.Globalization;
using System.Numerics;

namespace Latchkey.BareFrame;

/// <summary>One mesh draw of the view: a unit mesh, its texture (or none), colour, emission and placement.</summary>
internal sealed record Draw(string Unit, string? Texture, Vector4 Color, Vector3 Emission, Matrix4x4 Placed)
{
    /// <summary>The centre of the placed unit mesh.</summary>
    public Vector3 Center => Placed.Translation;

    /// <summary>The lights whose range reaches the sphere round the placed unit mesh (directional ones always do).</summary>
    public List<ViewLight> Reaching(List<ViewLight> lights)
    {
        float radius = 0.5f * new Vector3(Row(Placed.M11, Placed.M12, Placed.M13), Row(Placed.M21, Placed.M22, Placed.M23),
            Row(Placed.M31, Placed.M32, Placed.M33)).Length();
        return lights.Where(l => !l.Point || Vector3.Distance(l.Vector, Center) < l.Range + radius).ToList();
    }

    private static float Row(float x, float y, float z) => new Vector3(x, y, z).Length();
}

/// <summary>A light as the shader takes it: a position (point) or a direction (directional), its colour and range.</summary>
internal sealed record ViewLight(bool Point, Vector3 Vector, Vector3 Color, float Range);

/// <summary>
/// A view written by the game's benchmark (`Latchkey.Bench draw-list FILE`): the camera, the lights and every draw.
/// </summary>
internal sealed class DrawList
{
    public float FieldOfView, Near, Far;
    public Vector3 Clear, Eye;
    public Matrix4x4 View;
    public readonly List<ViewLight> Lights = new();
    public readonly List<Draw> Draws = new();

    public static DrawList Read(string path)
    {
        var list = new DrawList();
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            int at = parts[0] == "draw" ? 3 : 1;
            var f = parts.Skip(at).Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            switch (parts[0])
            {
                case "camera":
                    (list.FieldOfView, list.Near, list.Far, list.Clear) = (f[0], f[1], f[2], new Vector3(f[3], f[4], f[5]));
                    break;
                case "view": list.View = Matrix(f, 0); break;
                case "eye": list.Eye = new Vector3(f[0], f[1], f[2]); break;
                case "point" or "directional":
                    list.Lights.Add(new ViewLight(parts[0] == "point", new Vector3(f[0], f[1], f[2]), new Vector3(f[3], f[4], f[5]), f[6]));
                    break;
                case "draw":
                    list.Draws.Add(new Draw(parts[1], parts[2] == "-" ? null : parts[2], new Vector4(f[0], f[1], f[2], f[3]),
                        new Vector3(f[4], f[5], f[6]), Matrix(f, 7)));
                    break;
                default: throw new InvalidDataException($"{path}: unknown line \"{parts[0]}\"");
            }
        }
        return list;
    }

    private static Matrix4x4 Matrix(float[] f, int at) => new(
        f[at], f[at + 1], f[at + 2], f[at + 3], f[at + 4], f[at + 5], f[at + 6], f[at + 7],
        f[at + 8], f[at + 9], f[at + 10], f[at + 11], f[at + 12], f[at + 13], f[at + 14], f[at + 15]);
}
