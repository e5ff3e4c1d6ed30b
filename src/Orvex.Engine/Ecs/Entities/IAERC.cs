namespace Orvex.Engine.Ecs;

/// <summary>Reference counting of an entity by the objects that hold on to it.</summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
