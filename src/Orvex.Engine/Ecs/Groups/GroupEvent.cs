namespace Orvex.Engine.Ecs;

/// <summary>The group event a collector listens to.</summary>
public enum GroupEvent : byte
{
    Added,
    Removed,
    AddedOrRemoved,
}
