namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// The scene's lighting shader: one directional light, ambient light and distance fog. Normals are pulled towards
/// the face normal of each triangle, which keeps the low-poly facets readable on round shapes. The colour is
/// multiplied by the material's texture, sampled at offset + uv × scale (y up; Raylib's textures start at their top
/// row unless flipped); an unlit material keeps its own colours but still fades into the fog; texels with almost no
/// alpha are cut out.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;      // offset xy, scale zw
        uniform float textureFlipY;    // 1 for render textures, stored bottom row first
        uniform float lit;             // 0 shows the colour as it is
        uniform vec3 lightDirection;   // the way the light travels, normalized
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;         // start and end distance; end <= start turns fog off
        uniform vec3 viewPosition;
        uniform float facetWeight;     // 0 smooth, 1 fully flat

        out vec4 finalColor;

        void main()
        {
            vec3 smoothNormal = normalize(fragNormal);
            vec3 faceNormal = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            if (dot(faceNormal, smoothNormal) < 0.0) faceNormal = -faceNormal;
            vec3 normal = normalize(mix(smoothNormal, faceNormal, facetWeight));

            vec2 uv = uvTransform.xy + fragTexCoord * uvTransform.zw;
            if (textureFlipY < 0.5) uv.y = 1.0 - uv.y;
            vec4 albedo = colDiffuse * texture(texture0, uv);
            if (albedo.a < 0.02) discard;

            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 shaded = lit > 0.5 ? albedo.rgb * (ambientColor + lightColor * diffuse) : albedo.rgb;

            float fog = 0.0;
            if (fogRange.y > fogRange.x)
            {
                float distance = length(viewPosition - fragPosition);
                fog = clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            }

            finalColor = vec4(mix(shaded, fogColor, fog), albedo.a);
        }
        """;
}
