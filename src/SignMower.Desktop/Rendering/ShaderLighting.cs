namespace SignMower.Desktop;

/// <summary>
/// The vertex-stage GLSL both scene shaders share: the lean of grass away from "_PlayerPos", its sway in
/// the wind and the wander of its colour (all from where the vertex stands, so nothing about a batch
/// changes from frame to frame but the clock), and the light of a vertex (a directional sun on the face the
/// camera sees, a flat ambient term and, where POINTS is defined, a few point lights). Inserted after the
/// #version and #define lines.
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
        uniform float swayTime;
        uniform float sway;
        uniform float mottle;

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

        // Slow waves of wind across the lawn: neighbours move together, the tips the most, the roots not at all.
        vec3 swayed(vec3 world)
        {
            if (sway <= 0.0) return world;
            float height = clamp(world.y * 4.0, 0.0, 1.5);
            float phase = swayTime * 1.9 + world.x * 0.9 + world.z * 0.6;
            float gust = sin(phase) * 0.7 + sin(phase * 2.3 + world.x * 3.1) * 0.3;
            world.xz += vec2(0.78, 0.62) * (gust * sway * height * height);
            return world;
        }

        // Broad patches of the lawn a little warmer or deeper, and each blade tip more so against its
        // neighbours. On the ground (the turfs under the tufts) only the patches: they change so slowly that
        // overlapping turfs, each shading them from its own corners, still agree to the last bit.
        vec3 mottled(vec3 rgb, vec3 world)
        {
            if (mottle <= 0.0) return rgb;
            float up = clamp((world.y - 0.015) * 20.0, 0.0, 1.0);
            float tip = fract(sin(dot(world.xz, vec2(127.1, 311.7))) * 43758.5453);
            float broad = sin(world.x * 1.05 + sin(world.z * 0.7) * 2.0) * sin(world.z * 1.1 + 1.3);
            float t = (tip - 0.5) * 1.1 * up + broad * 0.5;
            vec3 toward = t > 0.0 ? rgb * vec3(1.22, 1.12, 0.72) : rgb * vec3(0.74, 0.86, 0.84);
            return mix(rgb, toward, min(abs(t), 1.0) * mottle);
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
