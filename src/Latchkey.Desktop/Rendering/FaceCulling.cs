using System.Numerics;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// Which faces a draw skips. Closed primitives hide their back faces, so those are culled; planes, models and
/// renderers marked two-sided keep both. The view's Z flip into OpenGL reverses every triangle's winding, so a
/// front face reaches OpenGL clockwise, and a mirrored placement (negative scale) reverses it once more.
/// Changes reach OpenGL only when the state differs from the last draw.
/// </summary>
internal sealed class FaceCulling
{
    private enum State { Unknown, Off, CullGlFront, CullGlBack }

    // rlgl's names for glCullFace's two modes.
    private const int GlFront = 0, GlBack = 1;

    private State _state;

    /// <summary>Draw every face of everything, as a check on the culling.</summary>
    public bool DrawAllFaces { get; init; }

    public static bool IsClosed(MeshShape shape) =>
        shape is MeshShape.Box or MeshShape.Sphere or MeshShape.Cylinder or MeshShape.Capsule;

    /// <summary>Sets the culling for one primitive placed by <paramref name="world"/>.</summary>
    public void Prepare(MeshRenderer renderer, in Matrix4x4 world)
    {
        if (DrawAllFaces || renderer.TwoSided || !IsClosed(renderer.Shape)) Set(State.Off);
        else Set(world.GetDeterminant() < 0 ? State.CullGlBack : State.CullGlFront);
    }

    public void Off() => Set(State.Off);

    /// <summary>Sets the culling for closed shapes already placed in the world, none of them mirrored.</summary>
    public void Closed() => Set(DrawAllFaces ? State.Off : State.CullGlFront);

    /// <summary>Back to raylib's own state for the 2D drawing, and forgets what was set.</summary>
    public void Restore()
    {
        Rlgl.SetCullFace(GlBack);
        Rlgl.EnableBackfaceCulling();
        _state = State.Unknown;
    }

    private void Set(State state)
    {
        if (state == _state) return;
        _state = state;
        if (state == State.Off)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(state == State.CullGlFront ? GlFront : GlBack);
    }
}
