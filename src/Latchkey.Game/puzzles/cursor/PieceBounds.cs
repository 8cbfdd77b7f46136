/*
 * Projects a puzzle piece's collider into window pixels, giving the cursor a point to aim at and a
 * box to frame. The middle comes with a test that it lies in front of the camera; the rectangle
 * has no such test, so the cursor asks for it only after the middle has passed. Spheres are
 * measured along the camera's axes, other shapes by the corners of a local box.
 */
using System.Drawing;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>Where a puzzle piece's collider appears on screen: its middle, and the window rectangle around its shape.</summary>
public static class PieceBounds
{
    /// <summary>The screen point of the collider's middle (window pixels, y down); false when it is behind the camera.</summary>
    public static bool Middle(Camera camera, Collider collider, Vector2 screen, out Vector2 point)
    {
        var p = camera.WorldToScreenPoint(collider.GameObject.Transform.TransformPoint(collider.Center), screen.X, screen.Y);
        point = new Vector2(p.X, p.Y);
        return p.Z > 0;
    }

    /// <summary>The smallest window rectangle holding the collider's shape as the camera sees it.</summary>
    public static RectangleF Rectangle(Camera camera, Collider collider, Vector2 screen)
    {
        var t = collider.GameObject.Transform;
        if (collider is SphereCollider sphere) return SphereRectangle(camera, t, sphere, screen);
        var half = HalfSize(collider) ;
        // Start inside out, so the first corner replaces all four limits.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of corner choose the signs: 5 (binary 101) gives +X, -Y, +Z.
            var local = collider.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            var p = camera.WorldToScreenPoint(t.TransformPoint(local), screen.X, screen.Y);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
        }
        return RectangleF.FromLTRB(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Local units, before scale: TransformPoint applies the piece's scale and rotation to each
    /// corner later.
    /// </summary>
    private static Vector3 HalfSize(Collider collider) => collider switch
    {
        BoxCollider box => box.Size / 2,
        CapsuleCollider capsule => new Vector3(capsule.Radius, capsule.Height / 2, capsule.Radius),
        _ => (collider.GetComponent<MeshRenderer>()?.Size ?? Vector3.One) / 2,
    };

    private static RectangleF SphereRectangle(Camera camera, Transform t, SphereCollider sphere, Vector2 screen)
    {
        var s = Vector3.Abs(t.LossyScale);
        // The largest axis sets the radius: 0.5 under scale (1, -3, 2) gives 1.5.
        float radius = sphere.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var middle = t.TransformPoint(sphere.Center);
        var view = camera.Transform;
        var right = camera.WorldToScreenPoint(middle + view.Right * radius, screen.X, screen.Y);
        var up = camera.WorldToScreenPoint(middle + view.Up * radius, screen.X, screen.Y);
        var centre = camera.WorldToScreenPoint(middle, screen.X, screen.Y);
        // Window y runs down, so the upper point has the smaller Y; Abs keeps the half-height
        // positive.
        float rx = MathF.Abs(right.X - centre.X), ry = MathF.Abs(up.Y - centre.Y);
        return new RectangleF(centre.X - rx, centre.Y - ry, 2 * rx, 2 * ry);
    }
}
