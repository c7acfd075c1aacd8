namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// One lighting model in four programs: a directional light, ambient light and distance fog, all worked out
/// per vertex. Faces are flat shaded and the map's large faces are cut into cells at load (see
/// <see cref="StaticBatch"/>), so per-pixel work would look the same; and the software rasteriser pays for
/// every fragment instruction and every interpolated value, so the fragment programs only pass colour on.
/// </summary>
internal static class ShaderSources
{
    private const string Lighting = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 eyePos;
        uniform vec4 flash;
        // A muzzle flash at the eye brightens what is near, fading out to its range (rgb colour, a 1/range).
        vec4 shade(vec3 base, vec3 normal, vec3 world)
        {
            float d = max(dot(normalize(normal), -lightDir), 0.0);
            vec3 lit = ambient + lightColor * d + flash.rgb * max(0.0, 1.0 - length(world - eyePos) * flash.a);
            return vec4(base * lit, 1.0);
        }
        """ + Fog;

    // Fog by distance from the eye: 1 keeps the colour, 0 is all fog.
    private const string Fog = """
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        float fogFactor(vec3 world)
        {
            float dist = length(world - viewPos);
            return clamp((fogRange.y - dist) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
        }
        vec3 fog(vec3 c, vec3 world) { return mix(fogColor, c, fogFactor(world)); }
        """;

    /// <summary>Instanced: the object's colour rides in the matrix's unused bottom row.</summary>
    public const string InstancedVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec4 fragColor;
        """ + Lighting + """
        void main()
        {
            mat4 m = instanceTransform;
            vec3 base = vec3(m[0][3], m[1][3], m[2][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragColor = vec4(fog(shade(base, mat3(m) * vertexNormal, world.xyz).rgb, world.xyz), 1.0);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Instanced and unlit, for see-through things (particles, marks, blob shadows): colour in the bottom
    /// row as above, opacity in its last element, which is put back to 1 before use; "soft" fades a disc's rim.
    /// </summary>
    public const string InstancedUnlitVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float soft;
        out vec4 fragColor;
        """ + Fog + """
        void main()
        {
            mat4 m = instanceTransform;
            float a = m[3][3];
            // Discs fade out towards their rim (U runs 0 at the centre to 1 at the rim); soft 0 is off.
            if (soft > 0.0) a *= clamp((1.0 - vertexTexCoord.x) * soft, 0.0, 1.0);
            vec3 c = vec3(m[0][3], m[1][3], m[2][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragColor = vec4(fog(c, world.xyz), a);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>One object drawn alone (a sprite-textured one) with its material colour; the fog factor rides in alpha.</summary>
    public const string MeshVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        """ + Lighting + """
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragColor = vec4(shade(vertexColor.rgb * colDiffuse.rgb, mat3(matModel) * vertexNormal, world.xyz).rgb, fogFactor(world.xyz));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Merged map geometry, already in world space with vertex colours: no model matrix to apply.</summary>
    public const string StaticVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        """ + Lighting + """
        void main()
        {
            fragColor = vec4(fog(shade(vertexColor.rgb, vertexNormal, vertexPosition).rgb, vertexPosition), 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Solid things: the colour as the vertices left it.</summary>
    public const string PlainFragment = "#version 330\n" + """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor.rgb, 1.0); }
        """;

    public const string AlphaFragment = "#version 330\n" + """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public const string TexturedFragment = "#version 330\n" + """
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            if (t.a < 0.05) discard;
            finalColor = vec4(mix(fogColor, fragColor.rgb * t.rgb, fragColor.a), 1.0);
        }
        """;
}
