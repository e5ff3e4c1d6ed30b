#nullable enable
namespace Orvex;

/// <summary>The punch action.</summary>
public class PunchStateConfig : CharacterActionStateConfig
{
}
