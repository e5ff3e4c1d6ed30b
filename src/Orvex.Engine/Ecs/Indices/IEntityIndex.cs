namespace Orvex.Engine.Ecs;

/// <summary>Finds entities by a key instead of by a group scan; follows a group of its context.</summary>
public interface IEntityIndex
{
    string name { get; }

    void Activate();

    void Deactivate();
}
