using System.Numerics;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// The instancing shader of the built-in meshes: each instance's placement matrix carries its colour in the
/// otherwise constant bottom row, and the fragment stage lights the surface with a sun and a sky fill.
/// </summary>
public static class LightingShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            mat4 placement = instanceTransform;
            fragColor = vec4(placement[0][3], placement[1][3], placement[2][3], placement[3][3]);
            placement[0][3] = 0.0;
            placement[1][3] = 0.0;
            placement[2][3] = 0.0;
            placement[3][3] = 1.0;
            fragNormal = transpose(inverse(mat3(placement))) * vertexNormal;
            gl_Position = mvp * placement * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 sunDirection;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 ambient = mix(vec3(0.28, 0.26, 0.30), vec3(0.46, 0.49, 0.56), sky);
            vec3 lit = fragColor.rgb * (ambient + vec3(0.66, 0.62, 0.56) * sun);
            finalColor = vec4(lit, fragColor.a);
        }
        """;

    /// <summary>The direction sunlight travels in, in engine axes: down, to the right and away from a camera looking along +Z.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f));

    public static unsafe Shader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var sun = Handedness.ToGl(SunDirection);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), sun, ShaderUniformDataType.Vec3);
        return shader;
    }
}
