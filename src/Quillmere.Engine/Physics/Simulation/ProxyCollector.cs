using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Quillmere.Engine.Physics.Simulation;

/// <summary>Collects the proxies a tree query finds into a reused list.</summary>
internal struct ProxyCollector : ISink<IDynamicTreeProxy>
{
    public List<IDynamicTreeProxy> found;

    public ProxyCollector(List<IDynamicTreeProxy> found)
    {
        this.found = found;
    }

    public readonly void Add(in IDynamicTreeProxy item) => found.Add(item);
}
