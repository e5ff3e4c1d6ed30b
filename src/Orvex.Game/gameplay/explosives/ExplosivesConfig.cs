#nullable enable
namespace Orvex.Configs;

/// <summary>What every blast reaches unless its explosive says otherwise, and what shields from it.</summary>
public class ExplosivesConfig
{
    /// <summary>Layers a blast reaches by default.</summary>
    public int explisiveLayer = -1;

    /// <summary>Layers whose colliders stand between a blast and what it would reach.</summary>
    public int blockingLayer;
}
