namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// The scene's lighting shader: one directional light, ambient light and distance fog. Normals are pulled towards
/// the face normal of each triangle, which keeps the low-poly facets readable on round shapes.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragPosition;
        out vec3 fragNormal;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;

        uniform vec4 colDiffuse;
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

            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + lightColor * diffuse);

            float fog = 0.0;
            if (fogRange.y > fogRange.x)
            {
                float distance = length(viewPosition - fragPosition);
                fog = clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            }

            finalColor = vec4(mix(lit, fogColor, fog), colDiffuse.a);
        }
        """;
}
