using System.Globalization;
using System.Numerics;
using System.Text;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Bench;

/// <summary>
/// Writes what a level's start view draws (camera, lights, every mesh the camera shows with its placement and
/// colours) to a text file that the bare comparison program (bench/Latchkey.BareFrame) draws the plain way.
/// Lights and meshes come in the order the window's frame lists them (the order they were switched on), which is the
/// order a renderer without a draw order of its own draws them in.
/// The shapes are written as the unit meshes the window draws them with: a capsule is a cylinder and two spheres.
/// </summary>
public static class StartViewDrawList
{
    // The window's view and model-file conventions (the engine's axes to the graphics library's).
    private static readonly Matrix4x4 ToOpenGlView = Matrix4x4.CreateScale(1, 1, -1);

    public static void Run(string data, string scenePath, string output, int frames = 30)
    {
        try
        {
            using var host = DemoGameHost.Start(data, scenePath, startedInEditor: true);
            host.RunFrames(frames);
            var drawing = host.Runtime.Drawing;
            var camera = drawing.Cameras.Where(c => !c.DrawOverInterface).MaxBy(c => c.Depth)
                ?? throw new InvalidOperationException("no camera draws the view");
            var text = new StringBuilder();
            var c0 = camera.ClearColor;
            Line(text, "camera", camera.FieldOfView, camera.NearClip, camera.FarClip, c0.R, c0.G, c0.B);
            Line(text, "view", Floats(camera.ViewMatrix * ToOpenGlView));
            Line(text, "eye", camera.Transform.Position.X, camera.Transform.Position.Y, camera.Transform.Position.Z);
            int lights = 0, draws = 0;
            foreach (var light in drawing.Lights)
            {
                if (!camera.Shows(light.GameObject.Layer)) continue;
                bool point = light.Kind == LightKind.Point;
                var v = point ? light.Transform.Position : Vector3.Normalize(light.Transform.Forward);
                var c = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
                Line(text, point ? "point" : "directional", v.X, v.Y, v.Z, c.X, c.Y, c.Z, light.Range);
                lights++;
            }
            foreach (var mesh in drawing.Meshes)
            {
                if (!camera.Shows(mesh.GameObject.Layer)) continue;
                foreach (var (unit, local) in UnitMeshes(mesh.Shape, mesh.Size))
                {
                    var placed = local * mesh.Transform.LocalToWorld;
                    var (c, e) = (mesh.Color, mesh.EmissionColor);
                    text.Append(CultureInfo.InvariantCulture, $"draw {unit} {mesh.TexturePath ?? "-"} ");
                    Line(text, "", [c.R, c.G, c.B, c.A, e.R, e.G, e.B, .. Floats(placed)]);
                    draws++;
                }
            }
            File.WriteAllText(output, text.ToString());
            Console.WriteLine($"{scenePath} after {frames} frames: {lights} lights, {draws} draws written to {output}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static IEnumerable<(string Unit, Matrix4x4 Local)> UnitMeshes(MeshShape shape, Vector3 size)
    {
        var centred = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        switch (shape)
        {
            case MeshShape.Box: yield return ("cube", Matrix4x4.CreateScale(size)); break;
            case MeshShape.Sphere: yield return ("sphere", Matrix4x4.CreateScale(size)); break;
            case MeshShape.Plane: yield return ("plane", Matrix4x4.CreateScale(size.X, 1, size.Z)); break;
            case MeshShape.Cylinder: yield return ("cylinder", centred * Matrix4x4.CreateScale(size)); break;
            case MeshShape.Capsule:
                float radius = Math.Min(size.X, size.Z) * 0.5f, straight = Math.Max(size.Y - 2 * radius, 0);
                var cap = Matrix4x4.CreateScale(size.X, 2 * radius, size.Z);
                yield return ("cylinder", centred * Matrix4x4.CreateScale(size.X, straight, size.Z));
                yield return ("sphere", cap * Matrix4x4.CreateTranslation(0, straight * 0.5f, 0));
                yield return ("sphere", cap * Matrix4x4.CreateTranslation(0, -straight * 0.5f, 0));
                break;
            default:
                throw new NotSupportedException($"the bare program draws no {shape} meshes");
        }
    }

    private static float[] Floats(Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    private static void Line(StringBuilder text, string kind, params float[] values)
    {
        if (kind.Length > 0) text.Append(kind).Append(' ');
        text.AppendJoin(' ', values.Select(v => v.ToString("R", CultureInfo.InvariantCulture))).Append('\n');
    }
}
