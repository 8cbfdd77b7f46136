using System.Drawing;
using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// What projection needs of a camera: its pose, vertical field of view in degrees, clip planes, and the viewport as
/// fractions of the window (origin top left, like window pixels).
/// </summary>
public readonly record struct CameraParameters(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float Near,
    float Far,
    RectangleF Viewport)
{
    /// <summary>A camera at an object's world pose that fills the window.</summary>
    public static CameraParameters FromTransform(Transform transform, float fieldOfView = 60f, float near = 0.3f, float far = 1000f) =>
        new(transform.Position, transform.Rotation, fieldOfView, near, far, new RectangleF(0, 0, 1, 1));
}
