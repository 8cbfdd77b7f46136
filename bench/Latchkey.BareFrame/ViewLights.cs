/*
 * Feeds the lit shader its light uniforms. The constructor sends the values that hold for the
 * whole view, and Choose sends a light set before the draws that need it. Uniforms keep their
 * values between draws, so one call serves every draw until the next.
 */
using System.Numerics;
using Raylib_cs;

namespace Latchkey.BareFrame;

/// <summary>The shader's lights: the ambient and eye once, then the set of lights a draw receives, sent when it changes.</summary>
internal sealed class ViewLights
{
    private readonly Shader _shader;
    private readonly int _count, _isPoint, _vector, _color, _range;
    /// <summary>
    /// Null until the first Choose, so that call sends even an empty set.
    /// </summary>
    private List<ViewLight>? _sent;

    public ViewLights(Shader shader, DrawList view, Vector3 ambient)
    {
        _shader = shader;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPosition"), view.Eye, ShaderUniformDataType.Vec3);
        _count = Raylib.GetShaderLocation(shader, "lightCount");
        _isPoint = Raylib.GetShaderLocation(shader, "lightIsPoint");
        _vector = Raylib.GetShaderLocation(shader, "lightVector");
        _color = Raylib.GetShaderLocation(shader, "lightColor");
        _range = Raylib.GetShaderLocation(shader, "lightRange");
    }

    public void Choose(List<ViewLight> lights)
    {
        // Compares lights by value and in order, so equal lists from different draws skip the
        // upload. The list is kept by reference and must not be changed afterwards.
        if (_sent != null && _sent.SequenceEqual(lights)) return;
        _sent = lights;
        int n = lights.Count;
        Raylib.SetShaderValue(_shader, _count, n, ShaderUniformDataType.Int);
        // With a count of 0 the shader's loop reads no array entry, so old values can stay.
        if (n == 0) return;
        Raylib.SetShaderValueV(_shader, _isPoint, lights.Select(l => l.Point ? 1 : 0).ToArray(), ShaderUniformDataType.Int, n);
        Raylib.SetShaderValueV(_shader, _vector, lights.Select(l => l.Vector).ToArray(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(_shader, _color, lights.Select(l => l.Color).ToArray(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(_shader, _range, lights.Select(l => l.Range).ToArray(), ShaderUniformDataType.Float, n);
    }
}
