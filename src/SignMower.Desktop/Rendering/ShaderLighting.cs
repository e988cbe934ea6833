namespace SignMower.Desktop;

/// <summary>
/// The vertex-stage GLSL both scene shaders share: the lean of grass away from "_PlayerPos" and the
/// light of a vertex (a directional sun on the face the camera sees, a flat ambient term and, where
/// POINTS is defined, a few point lights). Inserted after the #version and #define lines.
/// </summary>
internal static class ShaderLighting
{
    public const string Source = """
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #ifdef POINTS
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        #endif
        uniform vec4 _PlayerPos;
        uniform float bendAway;

        // Lean away from the player within one unit, the tips more than the roots.
        vec3 leanAway(vec3 world)
        {
            if (bendAway <= 0.0) return world;
            vec2 away = world.xz - _PlayerPos.xz;
            float d = length(away);
            float near = clamp(1.0 - d, 0.0, 1.0);
            float height = clamp(world.y * 5.0, 0.0, 1.0);
            if (d > 1e-4) world.xz += away / d * bendAway * near * near * height;
            return world;
        }

        vec3 lightAt(vec3 world, vec3 n)
        {
            // Both faces are drawn; light the one the camera sees.
            if (dot(n, viewPos - world) < 0.0) n = -n;
            vec3 light = ambientColor + lightColor * max(dot(n, -lightDir), 0.0);
            #ifdef POINTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosRange[i].xyz - world;
                float fall = clamp(1.0 - length(d) / pointPosRange[i].w, 0.0, 1.0);
                light += pointColor[i] * fall * fall * max(dot(n, normalize(d)), 0.0);
            }
            #endif
            return light;
        }

        """;
}
