using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set by the sensitivity slider; the player's look system multiplies the input configuration's horizontal and vertical sensitivities by it (factor 1 when absent; the slider shows 1 when absent).</summary>
[Meta(57)]
[Unique]
public class LookSensitivityComponent : IComponent
{
    public float value;
}
