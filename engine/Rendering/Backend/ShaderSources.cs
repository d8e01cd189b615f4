namespace Velocrant.Engine;

/// <summary>The window's programs, in GLSL 3.30 with the backend's attribute and uniform names.</summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Ambient plus one directional light, then distance fog (mode 0 none, 1 linear, 2 exponential, 3 squared).</summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float len = length(fragNormal);
            float lit = len > 1e-4 ? max(dot(fragNormal / len, -lightDirection), 0.0) : 1.0;
            vec3 rgb = base.rgb * (ambientColor + lightColor * lit);
            if (fogParams.x > 0.5)
            {
                float d = distance(viewPosition, fragPosition);
                float keep = fogParams.x < 1.5 ? (fogParams.w - d) / max(fogParams.w - fogParams.z, 1e-4)
                    : fogParams.x < 2.5 ? exp(-fogParams.y * d) : exp(-(fogParams.y * d) * (fogParams.y * d));
                rgb = mix(fogColor, rgb, clamp(keep, 0.0, 1.0));
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    /// <summary>The normal mapped from -1..1 to 0..1 per channel; the window mirrors z, so it is mirrored back.</summary>
    public const string NormalsFragment = """
        #version 330
        in vec3 fragNormal;
        out vec4 finalColor;
        void main()
        {
            float len = length(fragNormal);
            vec3 n = len > 1e-4 ? fragNormal / len : vec3(0.0, 0.0, 1.0);
            finalColor = vec4(vec3(n.x, n.y, -n.z) * 0.5 + 0.5, 1.0);
        }
        """;
}
