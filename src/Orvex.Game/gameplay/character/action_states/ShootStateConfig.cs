#nullable enable
namespace Orvex;

/// <summary>The shoot action.</summary>
public class ShootStateConfig : CharacterActionStateConfig
{
}
