namespace Orvex.Engine.Ui;

/// <summary>
/// Which of the backend's UI shaders draws a graphic, with the named float parameters it reads
/// (for example "_Transition" or "_Desaturate"). Images share a material until one is given a copy.
/// </summary>
public sealed class UiMaterial
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public UiMaterial(string shader)
    {
        Shader = shader;
    }

    /// <summary>The plain textured, tinted drawing.</summary>
    public const string DefaultShader = "ui/default";

    public string Shader { get; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>The parameters as a dictionary the backend walks without allocating.</summary>
    internal Dictionary<string, float> FloatTable => floats;

    /// <summary>Greys the graphic by "_Desaturate" (0 none, 1 fully grey).</summary>
    public const string DesaturateShader = "ui/desaturate";

    /// <summary>Reveals the graphic from its centre outwards by "_Transition" (0 hidden, 1 shown whole).</summary>
    public const string TransitionShader = "ui/transition";

    public float GetFloat(string name) => floats.TryGetValue(name, out float value) ? value : 0f;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A new material with the same shader and parameters, so changing it touches only its new owner.</summary>
    public UiMaterial Clone()
    {
        var copy = new UiMaterial(Shader);
        foreach (var pair in floats) copy.floats[pair.Key] = pair.Value;
        return copy;
    }
}
