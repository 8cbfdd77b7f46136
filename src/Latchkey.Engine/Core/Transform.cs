using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent.
/// World axes: +X right, +Y up, +Z forward; Euler angles are in degrees, applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject _owner;

    internal Transform(SceneObject owner) => _owner = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject GameObject => _owner;

    /// <summary>The parent's transform, or null for a root object.</summary>
    public Transform? Parent => _owner.Parent?.Transform;

    /// <summary>The position relative to the parent.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>The rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World scale, ignoring any skew from rotated, non-uniform parents.</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The world rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The rotation relative to the parent as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(LocalRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>The object's right (+x) direction in the world.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's up (+y) direction in the world.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The object's forward (+z) direction in the world; set, it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The matrix from this object's space to the world.</summary>
    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(LossyScale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>A point of this object's space in the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>A world point in this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Div(unrotated.X, scale.X), Div(unrotated.Y, scale.Y), Div(unrotated.Z, scale.Z));
    }

    /// <summary>A direction of this object's space in the world (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction in this object's space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object by an angle in degrees about an axis given in its own frame (or in the world).</summary>
    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        if (axis == Vector3.Zero) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Rotation = worldSpace ? Quaternion.Normalize(turn * Rotation) : Quaternion.Normalize(Rotation * turn);
    }

    /// <summary>Turns by Euler angles in degrees in the object's own frame.</summary>
    public void Rotate(Vector3 eulerDegrees) => Rotation = Quaternion.Normalize(Rotation * EulerMath.FromEuler(eulerDegrees));

    /// <summary>Turns the object about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis == Vector3.Zero) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>Turns the object to face a point in the world.</summary>
    public void LookAt(Vector3 worldTarget) => Forward = worldTarget - Position;

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
