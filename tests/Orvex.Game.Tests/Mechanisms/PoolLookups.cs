/*
 * Finds a manager's pool by comparing each pool's template with the given one, and throws when
 * none matches, so a test fails at the lookup itself.
 */
using Orvex.Common;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

internal static class PoolLookups
{
    public static ObjectPool PoolOf(this ObjectPoolManager pools, GameObject template)
    {
        foreach (ObjectPool pool in pools.Pools)
        {
            if (pool.Template == template)
                return pool;
        }

        throw new InvalidOperationException($"No pool for {template.Name}.");
    }
}
