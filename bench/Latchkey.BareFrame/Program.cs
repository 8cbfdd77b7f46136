using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Latchkey.BareFrame;

/// <summary>
/// The bare comparison program: opens a 1280x720 window and draws a view written by the game's benchmark with plain
/// Raylib calls, every mesh every frame with every light per pixel (no culling, sorting or per-draw light choice).
/// Prints the frame-time median and 99th percentile, the time from the process start to the first frame drawn, and
/// the resident memory at the end.
/// </summary>
public static class Program
{
    private static readonly Vector3 Ambient = new(0.22f, 0.23f, 0.26f);

    public static unsafe int Main(string[] args)
    {
        int frames = 600;
        string? draws = null, content = null, screenshot = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--draws") draws = args[i + 1];
            else if (args[i] == "--content") content = args[i + 1];
            else if (args[i] == "--screenshot") screenshot = args[i + 1];
            else
            {
                Console.Error.WriteLine("usage: Latchkey.BareFrame [--frames N] [--draws FILE] [--content DIR] [--screenshot PNG]");
                return 2;
            }
        }
        var repo = RepositoryRoot();
        var view = DrawList.Read(draws ?? Path.Combine(repo, "bench", "Latchkey.BareFrame", "level1-start.draws"));
        content ??= Path.Combine(repo, "content");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Latchkey bare frame");
        var shader = Raylib.LoadShaderFromMemory(NaiveLitShader.Vertex, NaiveLitShader.Fragment(view.Lights.Count));
        var meshes = new Dictionary<string, Mesh>
        {
            ["cube"] = Raylib.GenMeshCube(1, 1, 1),
            ["sphere"] = Raylib.GenMeshSphere(0.5f, 24, 32),
            ["cylinder"] = Raylib.GenMeshCylinder(0.5f, 1, 32),
            ["plane"] = Raylib.GenMeshPlane(1, 1, 1, 1),
        };
        var textures = new Dictionary<string, Texture2D>();
        foreach (var path in view.Draws.Select(d => d.Texture).OfType<string>().Distinct())
            textures[path] = Raylib.LoadTexture(Path.Combine(content, path));
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        SetLights(shader, view);
        int emission = Raylib.GetShaderLocation(shader, "emission");

        var times = new List<double>(frames);
        var clock = new Stopwatch();
        double? firstFrame = null;
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(Byte(view.Clear.X), Byte(view.Clear.Y), Byte(view.Clear.Z), (byte)255));
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathF.PI / 180f, 1280.0 / 720.0, view.Near, view.Far));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
            Rlgl.EnableDepthTest();
            foreach (var draw in view.Draws)
            {
                Raylib.SetShaderValue(shader, emission, draw.Emission, ShaderUniformDataType.Vec3);
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture != null ? textures[draw.Texture] : white;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(Byte(draw.Color.X), Byte(draw.Color.Y), Byte(draw.Color.Z), Byte(draw.Color.W));
                // The view's Z flip turns every winding round, a mirrored placement turns it back; planes show both sides.
                if (draw.Unit == "plane") Rlgl.DisableBackfaceCulling();
                else
                {
                    Rlgl.EnableBackfaceCulling();
                    Rlgl.SetCullFace(draw.Placed.GetDeterminant() < 0 ? 1 : 0);
                }
                Raylib.DrawMesh(meshes[draw.Unit], material, Matrix4x4.Transpose(draw.Placed));
            }
            Raylib.EndMode3D();
            Rlgl.SetCullFace(1);
            Rlgl.EnableBackfaceCulling();
            if (frame == frames - 1 && screenshot != null) Raylib.ExportImage(Raylib.LoadImageFromScreen(), screenshot);
            Raylib.EndDrawing();
            times.Add(clock.Elapsed.TotalMilliseconds);
            firstFrame ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        long resident = Environment.WorkingSet;
        Raylib.CloseWindow();

        var sorted = times.Skip(1).Order().ToArray();
        double At(double f) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(f * sorted.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare frame: {view.Draws.Count} draws, {view.Lights.Count} lights\nstart to first frame: {firstFrame:0} ms\n" +
            $"frame times over {sorted.Length} frames: median {At(0.5):0.00} ms, 99th percentile {At(0.99):0.00} ms\n" +
            $"resident memory: {resident / (1024.0 * 1024.0):0.0} MB"));
        return 0;
    }

    private static void SetLights(Shader shader, DrawList view)
    {
        int n = view.Lights.Count;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPosition"), view.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightCount"), n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightIsPoint"), view.Lights.Select(l => l.Point ? 1 : 0).ToArray(), ShaderUniformDataType.Int, n);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightVector"), view.Lights.Select(l => l.Vector).ToArray(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightColor"), view.Lights.Select(l => l.Color).ToArray(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(shader, Raylib.GetShaderLocation(shader, "lightRange"), view.Lights.Select(l => l.Range).ToArray(), ShaderUniformDataType.Float, n);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
