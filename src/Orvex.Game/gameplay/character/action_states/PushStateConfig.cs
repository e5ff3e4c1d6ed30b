#nullable enable
namespace Orvex;

/// <summary>The push: it only holds the action slot while the player's push plays; it moves nothing by itself.</summary>
public class PushStateConfig : CharacterActionStateConfig
{
}
