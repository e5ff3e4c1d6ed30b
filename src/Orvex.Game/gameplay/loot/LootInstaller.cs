#nullable enable
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Hands every loot configuration it lists to the container, so each gets its contexts and pool.</summary>
public sealed class LootInstaller : AssetInstaller
{
    public const string AssetName = "LootInstaller";

    public List<LootConfig?> loots = new();

    public override void InstallBindings()
    {
        for (int i = 0; i < loots.Count; i++)
        {
            if (loots[i] is { } loot)
            {
                Container.QueueForInject(loot);
            }
        }
    }
}
