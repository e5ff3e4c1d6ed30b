namespace Orvex.Engine.Injection;

/// <summary>What a root container shares with every container nested under it: type plans and the creation path.</summary>
internal sealed class ContainerTree
{
    private readonly List<Binding> _creating = new();

    public InjectionPlanCache Plans { get; } = new();

    /// <summary>Notes that the binding's object is being constructed; a binding met again on the way is a cycle.</summary>
    public void EnterCreation(Binding binding)
    {
        if (_creating.Contains(binding))
        {
            var path = new List<string>(_creating.Count + 1);
            for (var i = _creating.IndexOf(binding); i < _creating.Count; i++)
            {
                path.Add(TypeNames.Of(_creating[i].ProducedType));
            }

            path.Add(TypeNames.Of(binding.ProducedType));
            throw new InjectionException(
                $"Circular dependency while creating {TypeNames.Of(binding.ProducedType)}: {string.Join(" -> ", path)}.");
        }

        _creating.Add(binding);
    }

    public void LeaveCreation(Binding binding)
    {
        _creating.Remove(binding);
    }
}
