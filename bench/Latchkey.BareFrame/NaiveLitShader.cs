/*
 * Holds the GLSL source of the one lit shader that both drawing modes use. The vertex stage passes
 * world-space position and normal on, and the fragment stage loops over the first lightCount
 * entries of the light arrays. How many lights a pixel pays for is therefore decided by the
 * uniforms sent before the draw, not by this text.
 */
namespace Latchkey.BareFrame;

/// <summary>
/// Per-pixel lighting the plain way: every light of the view on every pixel of every draw (ambient, soft point
/// falloff, diffuse and a highlight, emission on top), the same light model as the game's surfaces.
/// </summary>
internal static class NaiveLitShader
{
    /// <summary>
    /// The attribute and matrix names are the ones Raylib looks up by default, so renaming one here
    /// leaves it unfilled by DrawMesh. The normal is transformed with w = 0 so that translation
    /// does not affect it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light count is joined onto the #define line, and the blank line opening the second
    /// literal ends that line. At least 1 is written because GLSL forbids empty arrays; lightCount
    /// may still be 0. Normals are turned towards the eye so both faces are lit. Point light fades
    /// as the square of the remaining range: at distance 5 of range 10, x is 0.5 and fade 0.25.
    /// </summary>
    public static string Fragment(int lights) => """
        #version 330
        #define LIGHTS 
        """ + Math.Max(lights, 1) + """

        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform int lightCount;
        uniform int lightIsPoint[LIGHTS];
        uniform vec3 lightVector[LIGHTS];
        uniform vec3 lightColor[LIGHTS];
        uniform float lightRange[LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPosition - fragPosition);
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fade = 1.0;
                if (lightIsPoint[i] == 1)
                {
                    vec3 d = lightVector[i] - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float x = max(1.0 - dist / max(lightRange[i], 0.0001), 0.0);
                    fade = x * x;
                }
                else l = -lightVector[i];
                float lambert = max(dot(n, l), 0.0);
                diffuse += lightColor[i] * lambert * fade;
                vec3 h = normalize(l + toEye);
                specular += lightColor[i] * pow(max(dot(n, h), 0.0), 32.0) * 0.15 * fade * step(0.0001, lambert);
            }
            finalColor = vec4(albedo.rgb * diffuse + specular + emission, albedo.a);
        }
        """;
}
