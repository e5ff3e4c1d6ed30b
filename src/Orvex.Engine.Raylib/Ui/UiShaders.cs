/*
 * Picks, compiles and caches the fragment shaders that UI materials ask for by name. Begin
 * resolves the name through Find, switches Raylib to that shader and uploads the material's
 * floats; the caller then draws and calls End. When Begin returns false no shader was switched, so
 * the caller draws plain. Compiled shaders and their uniform locations stay in one cache until
 * Dispose unloads them.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Ui;

/// <summary>
/// The UI's own shaders, by the names materials give, compiled on first use; each reads its material's named
/// floats as uniforms of the same names. A name it does not know draws with the plain shader (logged once).
/// </summary>
internal sealed class UiShaders(EngineLog log) : IDisposable
{
    /// <summary>
    /// The literal ends without a line break, so each source below continues on its last line; that
    /// works because the line ends in a semicolon, but a preprocessor directive could not come
    /// first there.
    /// </summary>
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """;

    /// <summary>
    /// The transition reveals a circle growing from the centre of the texture coordinates, with a
    /// soft edge 0.02 wide. At _Transition 0.5 the reach is 0.3536: pixels nearer than 0.3336 keep
    /// their alpha, those beyond 0.3536 get none.
    /// </summary>
    private static readonly Dictionary<string, string> Sources = new(StringComparer.Ordinal)
    {
        [UiMaterial.DesaturateShader] = Header + """
            uniform float _Desaturate;
            void main()
            {
                vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114));
                finalColor = vec4(mix(color.rgb, vec3(grey), clamp(_Desaturate, 0.0, 1.0)), color.a);
            }
            """,
        [UiMaterial.TransitionShader] = Header + """
            uniform float _Transition;
            void main()
            {
                vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                float reach = clamp(_Transition, 0.0, 1.0) * 0.7072;
                float distanceFromCentre = length(fragTexCoord - vec2(0.5));
                float shown = 1.0 - smoothstep(reach - 0.02, reach, distanceFromCentre);
                finalColor = vec4(color.rgb, color.a * shown);
            }
            """,
    };

    /// <summary>
    /// A null value records a name that failed, as opposed to one not yet tried.
    /// </summary>
    private readonly Dictionary<string, LoadedShader?> loaded = new(StringComparer.Ordinal);

    private sealed class LoadedShader(Shader shader)
    {
        public Shader Shader { get; } = shader;

        public Dictionary<string, int> Locations { get; } = new(StringComparer.Ordinal);
    }

    /// <summary>Begins drawing with the material's shader (its floats set); false for the plain shader.</summary>
    public bool Begin(UiMaterial? material)
    {
        if (material == null || material.Shader == UiMaterial.DefaultShader) return false;
        LoadedShader? shader = Find(material.Shader);
        if (shader == null) return false;
        BeginShaderMode(shader.Shader);
        foreach (KeyValuePair<string, float> parameter in material.FloatTable)
        {
            // Locations are looked up once per shader and name, and a miss (-1) is cached too, so
            // it is not queried again.
            if (!shader.Locations.TryGetValue(parameter.Key, out int location))
            {
                location = GetShaderLocation(shader.Shader, parameter.Key);
                shader.Locations[parameter.Key] = location;
            }
            if (location >= 0) SetShaderValue(shader.Shader, location, parameter.Value, ShaderUniformDataType.Float);
        }
        return true;
    }

    public void End() => EndShaderMode();

    private LoadedShader? Find(string name)
    {
        if (loaded.TryGetValue(name, out LoadedShader? shader)) return shader;
        shader = null;
        if (Sources.TryGetValue(name, out string? source))
        {
            // A null vertex source selects Raylib's default vertex shader, which supplies the
            // fragTexCoord and fragColor the header reads.
            Shader compiled = LoadShaderFromMemory(null, source);
            if (IsShaderValid(compiled)) shader = new LoadedShader(compiled);
            else log.Warning("The UI shader {0} did not compile; its graphics draw plain.", name);
        }
        else
        {
            log.Warning("No UI shader is called {0}; its graphics draw plain.", name);
        }
        // Failures are stored as well, so the warning and the compile attempt do not repeat on
        // each draw.
        loaded[name] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (LoadedShader? shader in loaded.Values)
        {
            if (shader != null) UnloadShader(shader.Shader);
        }
        loaded.Clear();
    }
}
