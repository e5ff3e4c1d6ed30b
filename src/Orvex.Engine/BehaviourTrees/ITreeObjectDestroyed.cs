namespace Orvex.Engine.BehaviourTrees;

/// <summary>A node or variable that undoes what it registered elsewhere when its tree's scene object is destroyed.</summary>
public interface ITreeObjectDestroyed
{
    void OnTreeObjectDestroyed();
}
