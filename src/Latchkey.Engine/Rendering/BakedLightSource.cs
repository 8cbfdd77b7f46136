using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// A light as the surface shader sees it, taken at one moment: where it is (or which way it shines), its colour
/// times its intensity, and its range. Two equal values light a surface the same way.
/// </summary>
/// <param name="IsPoint">True for a point light, false for a directional one.</param>
/// <param name="Vector">A point light's position, or a directional light's unit direction of travel.</param>
/// <param name="Color">The colour times the intensity.</param>
/// <param name="Range">Distance at which a point light has faded to nothing.</param>
public readonly record struct BakedLightSource(bool IsPoint, Vector3 Vector, Vector3 Color, float Range)
{
    /// <summary>The light as it shines now.</summary>
    public static BakedLightSource Of(Light light)
    {
        bool point = light.Kind == LightKind.Point;
        return new BakedLightSource(
            point,
            point ? light.Transform.Position : Vector3.Normalize(light.Transform.Forward),
            new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity,
            light.Range);
    }

    /// <summary>
    /// The diffuse light a surface at <paramref name="position"/> facing <paramref name="normal"/> (unit length)
    /// receives from the ambient and these lights: the surface shader's formula, without the view-dependent highlight.
    /// </summary>
    public static Vector3 Diffuse(Vector3 ambient, ReadOnlySpan<BakedLightSource> lights, Vector3 position, Vector3 normal)
    {
        var sum = ambient;
        foreach (var light in lights)
        {
            Vector3 l;
            float fade = 1f;
            if (light.IsPoint)
            {
                var d = light.Vector - position;
                float dist = d.Length();
                if (dist >= light.Range) continue;
                l = d / MathF.Max(dist, 0.0001f);
                float x = 1f - dist / MathF.Max(light.Range, 0.0001f);
                fade = x * x;
            }
            else l = -light.Vector;
            float lambert = Vector3.Dot(normal, l);
            if (lambert < 0.0001f) continue;
            sum += light.Color * (lambert * fade);
        }
        return sum;
    }
}
