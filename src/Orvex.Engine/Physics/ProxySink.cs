using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Orvex.Engine.Physics;

/// <summary>Collects the proxies of a tree query into a reused list.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    public List<IDynamicTreeProxy> Hits;

    public ProxySink(List<IDynamicTreeProxy> hits)
    {
        Hits = hits;
    }

    public void Add(in IDynamicTreeProxy item) => Hits.Add(item);
}
