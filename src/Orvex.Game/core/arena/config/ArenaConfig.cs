#nullable disable // public fields are filled from the content file
namespace Orvex;

/// <summary>One arena: the scene that is loaded to play it (title screen, zone map or level).</summary>
public class ArenaConfig
{
    /// <summary>Name of the scene to load.</summary>
    public string sceneName;

    public override string ToString() => sceneName ?? "(no scene)";
}
