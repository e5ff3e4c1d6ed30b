#nullable enable
namespace Orvex;

/// <summary>The player's configuration: the character configuration every player request draws its states from, and the obstacle layers.</summary>
public class PlayerConfig
{
    public CharacterConfig? characterConfig;
    public int obstacleCollisionLayers;
}
