using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Slice;

/// <summary>The drawn boxes of a loaded level as world-space faces, to find faces that share a plane and would flicker.</summary>
internal static class LevelGeometry
{
    public readonly record struct Face(string Path, Vector3 Centre, Vector3 Normal, Vector3 U, Vector3 V, float HalfU, float HalfV);

    public static IEnumerable<MeshRenderer> DrawnMeshes(Runtime runtime) =>
        runtime.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<MeshRenderer>())
            .Where(mesh => mesh.Enabled && mesh.GameObject.ActiveInHierarchy);

    public static IEnumerable<Face> Faces(MeshRenderer mesh)
    {
        if (mesh.Shape != MeshShape.Box) yield break;
        var t = mesh.Transform;
        var half = mesh.Size * t.LossyScale / 2;
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.Select(a => Vector3.Normalize(Vector3.Transform(a, t.Rotation))).ToArray();
        float[] h = [MathF.Abs(half.X), MathF.Abs(half.Y), MathF.Abs(half.Z)];
        for (int i = 0; i < 3; i++)
        {
            int a = (i + 1) % 3, b = (i + 2) % 3;
            foreach (int sign in new[] { 1, -1 })
                yield return new Face(mesh.GameObject.Path, t.Position + axes[i] * h[i] * sign, axes[i] * sign, axes[a], axes[b], h[a], h[b]);
        }
    }

    /// <summary>Two faces that look the same way from one plane and cover a common area: the depth test cannot order them.</summary>
    public static bool Fight(Face f, Face g)
    {
        if (Vector3.Dot(f.Normal, g.Normal) < 0.9999f) return false;
        if (MathF.Abs(Vector3.Dot(f.Normal, g.Centre - f.Centre)) > 1e-3f) return false;
        // Separating axes in the plane: the four edge directions of the two rectangles.
        foreach (var axis in new[] { f.U, f.V, g.U, g.V })
        {
            float d = MathF.Abs(Vector3.Dot(axis, g.Centre - f.Centre));
            float rf = f.HalfU * MathF.Abs(Vector3.Dot(axis, f.U)) + f.HalfV * MathF.Abs(Vector3.Dot(axis, f.V));
            float rg = g.HalfU * MathF.Abs(Vector3.Dot(axis, g.U)) + g.HalfV * MathF.Abs(Vector3.Dot(axis, g.V));
            if (d >= rf + rg - 1e-3f) return false;
        }
        return true;
    }

    /// <summary>The middle of the patch two fighting faces share, in the plane of <paramref name="f"/>.</summary>
    public static Vector3 SharedPatchMiddle(Face f, Face g)
    {
        float Middle(Vector3 axis, float half)
        {
            float c = Vector3.Dot(axis, g.Centre - f.Centre);
            float r = g.HalfU * MathF.Abs(Vector3.Dot(axis, g.U)) + g.HalfV * MathF.Abs(Vector3.Dot(axis, g.V));
            return (MathF.Max(-half, c - r) + MathF.Min(half, c + r)) / 2;
        }
        return f.Centre + f.U * Middle(f.U, f.HalfU) + f.V * Middle(f.V, f.HalfV);
    }

    /// <summary>True when the point lies inside the drawn box.</summary>
    public static bool Inside(MeshRenderer box, Vector3 point)
    {
        if (box.Shape != MeshShape.Box) return false;
        var t = box.Transform;
        var local = Vector3.Transform(point - t.Position, Quaternion.Inverse(t.Rotation));
        var half = box.Size * t.LossyScale / 2;
        return MathF.Abs(local.X) < MathF.Abs(half.X) && MathF.Abs(local.Y) < MathF.Abs(half.Y) && MathF.Abs(local.Z) < MathF.Abs(half.Z);
    }

    public static bool HasCollider(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponents<Collider>().Any(c => c.Enabled && !c.IsTrigger)) return true;
        return o.GetComponentsInChildren<Collider>().Any(c => c.Enabled && !c.IsTrigger);
    }
}
