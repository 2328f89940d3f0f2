using System.Numerics;
using Raylib_cs;

namespace SteerShot.Desktop.World;

/// <summary>
/// One directional light with ambient, for instanced primitives. Each instance's colour rides
/// in the bottom row of its model matrix (always 0, 0, 0, 1 for a pose), so a whole kind of
/// mesh draws in one call whatever colours its instances have.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // PERF: lighting per vertex, not per pixel: software GL (as under Xvfb) pays per pixel, and
    // flat primitives look the same either way. Nor a matrix inverse per vertex, which software GL
    // pays for on every vertex of every instance.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 fragColor;
        void main()
        {
            vec4 color = vec4(instanceTransform[0][3], instanceTransform[1][3], instanceTransform[2][3], instanceTransform[3][3]);
            mat4 model = instanceTransform;
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            // A pose is a turn times a scale (mirrored in x): the inverse transpose that carries
            // normals is then the pose itself with each axis divided by its squared scale, the
            // squared length of its column. The mirror flips winding but not these normals.
            mat3 linear = mat3(model);
            vec3 scale2 = max(vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2])), vec3(1e-12));
            vec3 n = normalize(linear * (vertexNormal / scale2));
            float diffuse = max(dot(n, -lightDir), 0.0);
            float rim = 0.15 * pow(1.0 - abs(n.y), 2.0);
            fragColor = vec4(color.rgb * (ambient + lightColor * diffuse + rim), color.a);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lighting shader did not compile on this graphics driver");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
    }

    public Shader Shader { get; }

    /// <summary>Packs a colour into the bottom row of a Raylib model matrix, where the shader reads it back.</summary>
    public static Matrix4x4 WithColor(Matrix4x4 model, Raylib_cs.Color color)
    {
        model.M41 = color.R / 255f;
        model.M42 = color.G / 255f;
        model.M43 = color.B / 255f;
        model.M44 = color.A / 255f;
        return model;
    }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, lightDirLoc, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
