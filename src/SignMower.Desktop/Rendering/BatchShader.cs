using System.Numerics;
using Raylib_cs;
using PlatformMaterial = SignMower.Platform.Rendering.Material;

namespace SignMower.Desktop;

/// <summary>
/// The shader of the static batches, which are most of what the scene draws (the lawn): the same light as
/// <see cref="LitShader"/> — a directional sun on the face the camera sees, a few point lights, a flat
/// ambient term, the lean away from "_PlayerPos", the sway and the colour's wander — with less work per
/// vertex, because software OpenGL runs the vertex stage on the drawing thread. Batches are already in world space, so one matrix places a
/// vertex, their normals come as bytes, and everything is computed in the scene's own space (the z mirror
/// is folded into that matrix). Variants leave out what a batch does not need: texture coordinates and the
/// sampling for a batch without a picture, the point-light loop for a batch no point light reaches.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        void main()
        {
            vec3 world = swayed(leanAway(vertexPosition));
            vec3 light = lightAt(world, vertexNormal);
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
            #endif
            fragColor = vec4(mottled(vertexColor.rgb * colDiffuse.rgb, vertexPosition) * light, vertexColor.a * colDiffuse.a);
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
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

    private readonly int mvp, colDiffuse, viewPos, lightDir, lightColor, ambientColor, pointCount, pointPosRange, pointColor, playerPos, bendAway, swayTime, sway, mottle, opaque;

    public BatchShader(bool textured, bool points)
    {
        string head = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (points ? "#define POINTS\n" : "");
        Shader = Raylib.LoadShaderFromMemory(head + ShaderLighting.Source + VertexSource, head + FragmentSource);
        mvp = Raylib.GetShaderLocation(Shader, "mvp");
        colDiffuse = Raylib.GetShaderLocation(Shader, "colDiffuse");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPosRange = Raylib.GetShaderLocation(Shader, "pointPosRange");
        pointColor = Raylib.GetShaderLocation(Shader, "pointColor");
        playerPos = Raylib.GetShaderLocation(Shader, "_PlayerPos");
        bendAway = Raylib.GetShaderLocation(Shader, "bendAway");
        swayTime = Raylib.GetShaderLocation(Shader, "swayTime");
        sway = Raylib.GetShaderLocation(Shader, "sway");
        mottle = Raylib.GetShaderLocation(Shader, "mottle");
        opaque = Raylib.GetShaderLocation(Shader, "opaque");
        Textured = textured;
        Points = points;
    }

    public Shader Shader { get; }

    public bool Textured { get; }

    /// <summary>Has the point-light loop; the others skip it, since even an empty loop costs every vertex.</summary>
    public bool Points { get; }

    /// <summary>
    /// True when the driver compiled and linked it (raylib falls back to its default shader otherwise) and
    /// its inputs sit where the batches' vertex arrays feed them (see <see cref="ChunkUploader"/>).
    /// </summary>
    public bool IsValid =>
        Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault()
        && Raylib.GetShaderLocationAttrib(Shader, "vertexPosition") == (int)ChunkUploader.PositionLocation
        && Raylib.GetShaderLocationAttrib(Shader, "vertexNormal") == (int)ChunkUploader.NormalLocation
        && Raylib.GetShaderLocationAttrib(Shader, "vertexColor") == (int)ChunkUploader.ColorLocation
        && (!Textured || Raylib.GetShaderLocationAttrib(Shader, "vertexTexCoord") == (int)ChunkUploader.TexCoordLocation);

    /// <summary>Everything that stays the same for the whole frame, in the scene's space (z not mirrored).</summary>
    /// <param name="wind">The clock of the sway, in seconds.</param>
    public void SetFrame(Matrix4x4 worldToClip, SceneLights lights, Vector4 player, float wind)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(mvp, worldToClip);
        Raylib.SetShaderValue(Shader, viewPos, lights.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightDir, lights.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lights.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, playerPos, player, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, swayTime, wind, ShaderUniformDataType.Float);
    }

    /// <summary>What differs between batches: the material, and the point lights that reach the batch.</summary>
    public void SetBatch(Vector4 color, PlatformMaterial m, Vector4[] pointPositions, Vector3[] pointColors, int points)
    {
        Raylib.SetShaderValue(Shader, colDiffuse, color, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, opaque, m.IsTransparent ? 0f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, bendAway, m.BendsAway, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, sway, m.Sways, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, mottle, m.Mottles, ShaderUniformDataType.Float);
        if (!Points) return;
        Raylib.SetShaderValue(Shader, pointCount, points, ShaderUniformDataType.Int);
        if (points > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPosRange, pointPositions, ShaderUniformDataType.Vec4, points);
            Raylib.SetShaderValueV(Shader, pointColor, pointColors, ShaderUniformDataType.Vec3, points);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
