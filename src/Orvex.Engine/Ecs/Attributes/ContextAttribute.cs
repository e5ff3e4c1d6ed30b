namespace Orvex.Engine.Ecs;

/// <summary>
/// Base of the attributes that place a component in a context at a fixed index. A component class held by
/// several contexts carries one such attribute per context.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public abstract class ContextAttribute : Attribute
{
    protected ContextAttribute(string contextName, int index)
    {
        this.contextName = contextName;
        this.index = index;
    }

    public readonly string contextName;

    /// <summary>The component's index in the context's lookup.</summary>
    public readonly int index;
}
