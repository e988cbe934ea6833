using System.Numerics;
using Raylib_cs;
using PlatformMaterial = SignMower.Platform.Rendering.Material;

namespace SignMower.Desktop;

/// <summary>
/// The shader of the renderers drawn one by one: texture × material colour × vertex colour, lit per vertex by one
/// directional light (Lambert, on the face the camera sees), a few point lights and a flat ambient term.
/// Lighting per vertex keeps what each triangle hands the rasteriser small, which is what software OpenGL
/// pays for most; the scene is low-poly, so nothing is lost to the eye. It also takes the global
/// "_PlayerPos", which grass materials use to lean away from the mower, and the sway's clock.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            // In GL's space, z mirrored: a lone renderer's waves run the other way along z, which no eye can tell.
            vec3 placed = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 world = swayed(leanAway(placed));
            vec3 light = lightAt(world, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(mottled(vertexColor.rgb * colDiffuse.rgb, placed) * light, vertexColor.a * colDiffuse.a);
            gl_Position = matProjection * matView * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float opaque;
        out vec4 finalColor;
        void main()
        {
            #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            #else
            vec4 base = fragColor;
            #endif
            finalColor = vec4(base.rgb, opaque > 0.5 ? 1.0 : base.a);
        }
        """;

    private readonly Vector4[] glPoints = new Vector4[SceneLights.MaxPointLights];
    private readonly int viewPos, lightDir, lightColor, ambientColor, pointCount, pointPosRange, pointColor, opaque, playerPos, bendAway, swayTime, sway, mottle;

    /// <param name="textured">Whether it samples the material's picture: a surface without one is spared the
    /// read of raylib's white texture at every pixel, which software OpenGL pays for in full.</param>
    public LitShader(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory("#version 330\n#define POINTS\n" + ShaderLighting.Source + VertexSource,
            "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + FragmentSource);
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPosRange = Raylib.GetShaderLocation(Shader, "pointPosRange");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        opaque = Raylib.GetShaderLocation(Shader, "opaque");
        playerPos = Raylib.GetShaderLocation(Shader, "_PlayerPos");
        bendAway = Raylib.GetShaderLocation(Shader, "bendAway");
        swayTime = Raylib.GetShaderLocation(Shader, "swayTime");
        sway = Raylib.GetShaderLocation(Shader, "sway");
        mottle = Raylib.GetShaderLocation(Shader, "mottle");
    }

    public Shader Shader { get; }

    /// <summary>True when the driver compiled and linked it (raylib falls back to its default shader otherwise).</summary>
    public bool IsValid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Everything that stays the same for the whole frame; the lights are turned into GL space here.</summary>
    /// <param name="wind">The clock of the sway, in seconds.</param>
    public void SetFrame(SceneLights lights, Vector4 player, float wind)
    {
        Raylib.SetShaderValue(Shader, swayTime, wind, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, viewPos, SceneSpace.ToGl(lights.Eye), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightDir, SceneSpace.ToGl(lights.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lights.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, playerPos, new Vector4(SceneSpace.ToGl(new Vector3(player.X, player.Y, player.Z)), player.W), ShaderUniformDataType.Vec4);
        int count = lights.PointCount;
        for (int i = 0; i < count; i++)
        {
            var p = lights.PointPositions[i];
            glPoints[i] = new Vector4(SceneSpace.ToGl(new Vector3(p.X, p.Y, p.Z)), p.W);
        }
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPosRange, glPoints, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, pointColor, lights.PointColors, ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>What differs between materials.</summary>
    public void SetMaterial(PlatformMaterial m)
    {
        Raylib.SetShaderValue(Shader, opaque, m.IsTransparent ? 0f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, bendAway, m.BendsAway, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, sway, m.Sways, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, mottle, m.Mottles, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
