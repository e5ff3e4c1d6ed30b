#nullable disable // public fields are filled from the content file
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvex;

/// <summary>One arena: the scene that is loaded to play it (title screen, zone map or level).</summary>
public class ArenaConfig : IJsonOnDeserialized
{
    /// <summary>Name of the scene to load.</summary>
    public string sceneName;

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            throw new JsonException("an arena has no sceneName");
        }
    }

    public override string ToString() => sceneName ?? "(no scene)";
}
