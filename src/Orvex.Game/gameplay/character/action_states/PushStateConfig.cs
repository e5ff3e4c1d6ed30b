#nullable enable
namespace Orvex;

/// <summary>The push action.</summary>
public class PushStateConfig : CharacterActionStateConfig
{
}
