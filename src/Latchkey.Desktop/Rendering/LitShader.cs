using System.Numerics;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: ambient light, up to <see cref="MaxLights"/> directional and point lights with a soft
/// falloff, the surface colour times its texture, and emission on top. Lighting is computed in world space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Has to equal MAX_LIGHTS in the fragment source, because it sizes the arrays that fill the
    /// shader's own.
    /// </summary>
    public const int MaxLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragBaked;
        void main()
        {
            fragBaked = vertexTangent.rgb;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragBaked;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int baked;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform int lightCount;
        uniform int lightIsPoint[MAX_LIGHTS];
        uniform vec3 lightVector[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // A baked surface no changing light reaches is already lit: no eye or normal work.
            if (baked == 1 && lightCount == 0)
            {
                finalColor = vec4(albedo.rgb * fragBaked + emission, albedo.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPosition - fragPosition);
            // Light the side that faces the viewer, so thin planes seen from below are not black.
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 diffuse = baked == 1 ? fragBaked : ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fade = 1.0;
                if (lightIsPoint[i] == 1)
                {
                    vec3 d = lightVector[i] - fragPosition;
                    float dist = length(d);
                    // Past its range a point light adds nothing: skip the rest of its work.
                    if (dist >= lightRange[i]) continue;
                    l = d / max(dist, 0.0001);
                    float x = 1.0 - dist / max(lightRange[i], 0.0001);
                    fade = x * x;
                }
                else l = -lightVector[i];
                float lambert = dot(n, l);
                // A surface turned away gets neither diffuse nor highlight from this light.
                if (lambert < 0.0001) continue;
                diffuse += lightColor[i] * lambert * fade;
                vec3 h = normalize(l + toEye);
                specular += lightColor[i] * pow(max(dot(n, h), 0.0), 32.0) * 0.15 * fade;
            }
            finalColor = vec4(albedo.rgb * diffuse + specular + emission, albedo.a);
        }
        """;

    private readonly int _ambient, _baked, _emission, _viewPosition, _lightCount, _isPoint, _vector, _color, _range;
    private readonly int[] _isPointValues = new int[MaxLights];
    private readonly Vector3[] _vectors = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly float[] _ranges = new float[MaxLights];
    private IReadOnlyList<Light> _lights = [];
    private ulong _uploaded = ulong.MaxValue;
    private int _bakedSent = -1;
    private Engine.Rendering.Camera? _camera;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _baked = Raylib.GetShaderLocation(Shader, "baked");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _isPoint = Raylib.GetShaderLocation(Shader, "lightIsPoint");
        _vector = Raylib.GetShaderLocation(Shader, "lightVector");
        _color = Raylib.GetShaderLocation(Shader, "lightColor");
        _range = Raylib.GetShaderLocation(Shader, "lightRange");
    }

    public Shader Shader { get; }

    /// <summary>The most lights one surface receives, up to <see cref="MaxLights"/>: the quality level's cap.</summary>
    public int LightLimit { get; set; } = MaxLights;

    /// <summary>
    /// Sets the lights and the eye for one camera's pass: only lights on a layer the camera shows count, and each draw
    /// then picks those that reach it.
    /// </summary>
    public void SetScene(IReadOnlyList<Light> lights, Engine.Rendering.Camera camera, Vector3 ambient)
    {
        _lights = lights;
        _camera = camera;
        _uploaded = ulong.MaxValue;
        _bakedSent = -1;
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Lights one draw whose surface lies within the sphere at <paramref name="center"/>: point lights whose range
    /// ends before that sphere add nothing there, so the shader does not loop over them. The uniforms are sent only
    /// when the set differs from the last draw's.
    /// </summary>
    public void SelectLights(Vector3 center, float radius) => SelectLights(center, radius, null);

    /// <summary>
    /// Lights one baked draw: the lights in <paramref name="baked"/> already shine in its vertices, so they count
    /// towards the light limit as they did when it was baked but are not looped over again.
    /// </summary>
    public void SelectLights(Vector3 center, float radius, IReadOnlySet<Light>? baked)
    {
        int bakedFlag = baked != null ? 1 : 0;
        if (bakedFlag != _bakedSent)
        {
            _bakedSent = bakedFlag;
            Raylib.SetShaderValue(Shader, _baked, bakedFlag, ShaderUniformDataType.Int);
        }
        ulong chosen = Choose(center, radius, baked);
        if (chosen == _uploaded) return;
        _uploaded = chosen;
        int n = 0;
        for (int i = 0; i < _lights.Count && n < MaxLights; i++)
        {
            if ((chosen & (1UL << i)) == 0) continue;
            var light = _lights[i];
            bool point = light.Kind == LightKind.Point;
            _isPointValues[n] = point ? 1 : 0;
            _vectors[n] = point ? light.Transform.Position : Vector3.Normalize(light.Transform.Forward);
            _colors[n] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            _ranges[n] = light.Range;
            n++;
        }
        Raylib.SetShaderValue(Shader, _lightCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, _isPoint, _isPointValues, ShaderUniformDataType.Int, n);
        Raylib.SetShaderValueV(Shader, _vector, _vectors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _color, _colors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _range, _ranges, ShaderUniformDataType.Float, n);
    }

    /// <summary>
    /// True when every light a draw within the sphere at <paramref name="center"/> would receive is in
    /// <paramref name="baked"/>: such a draw needs no light of the shader at all.
    /// </summary>
    public bool OnlyBakedLightsReach(Vector3 center, float radius, IReadOnlySet<Light> baked) => Choose(center, radius, baked) == 0;

    // The lights of the pass a draw receives, as bits of their places in the list, leaving out the baked ones (which
    // still count towards the limit).
    private ulong Choose(Vector3 center, float radius, IReadOnlySet<Light>? baked)
    {
        ulong chosen = 0;
        int n = 0;
        int limit = Math.Clamp(LightLimit, 0, MaxLights);
        for (int i = 0; i < _lights.Count && i < 64 && n < limit; i++)
        {
            var light = _lights[i];
            if (_camera?.Shows(light.GameObject.Layer) == false) continue;
            if (light.Kind == LightKind.Point && !Reaches(light, center, radius)) continue;
            n++;
            if (baked?.Contains(light) != true) chosen |= 1UL << i;
        }
        return chosen;
    }

    /// <summary>Lights every light the shader holds, for a draw whose size is not known.</summary>
    public void SelectAllLights() => SelectLights(Vector3.Zero, float.PositiveInfinity);

    private static bool Reaches(Light light, Vector3 center, float radius)
    {
        // Comparing squares avoids a square root. With range 5 and radius 2, a distance of 6
        // reaches (36 < 49) and 7 does not. SelectAllLights relies on an infinite radius letting
        // any finite distance pass.
        float reach = light.Range + radius;
        return Vector3.DistanceSquared(light.Transform.Position, center) < reach * reach;
    }

    /// <summary>
    /// The value stays in the shader until the next call, so a draw that skips this keeps the
    /// previous emission. Alpha is not sent.
    /// </summary>
    public void SetEmission(Engine.Color emission) =>
        Raylib.SetShaderValue(Shader, _emission, new Vector3(emission.R, emission.G, emission.B), ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
