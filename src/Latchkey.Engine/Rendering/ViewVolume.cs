using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// What a camera can see: the pyramid between its near and far clip planes and the edges of its picture. A renderer
/// whose bounding sphere lies wholly outside it draws nothing, so it need not be drawn.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Matrix4x4 _view;
    private readonly float _near, _far, _tanX, _tanY, _slantX, _slantY;
    private readonly bool _culls;

    private ViewVolume(Matrix4x4 view, float fieldOfView, float aspect, float near, float far)
    {
        _culls = true;
        _view = view;
        _near = near;
        _far = far;
        _tanY = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        _tanX = _tanY * (aspect > 0 ? aspect : 1f);
        // How far a sphere's centre may lie past a side plane, in units of its radius, measured along the camera's X or Y.
        _slantX = MathF.Sqrt(1 + _tanX * _tanX);
        _slantY = MathF.Sqrt(1 + _tanY * _tanY);
    }

    /// <summary>A volume in which everything may show, for drawing with no culling.</summary>
    public static ViewVolume Everything => default;

    /// <summary>The volume of a camera drawing a picture of the given width-to-height ratio.</summary>
    public static ViewVolume Of(Camera camera, float aspect) =>
        new(camera.ViewMatrix, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    /// <summary>
    /// False only when the sphere lies wholly outside the volume; true when it may show (a sphere near a corner
    /// outside two side planes may still be counted in). A sphere whose size is not a finite number always may.
    /// </summary>
    public bool MayShow(Vector3 center, float radius)
    {
        if (!_culls || !float.IsFinite(radius) || !float.IsFinite(center.X + center.Y + center.Z)) return true;
        var p = Vector3.Transform(center, _view);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (MathF.Abs(p.X) - p.Z * _tanX > radius * _slantX) return false;
        return MathF.Abs(p.Y) - p.Z * _tanY <= radius * _slantY;
    }
}
