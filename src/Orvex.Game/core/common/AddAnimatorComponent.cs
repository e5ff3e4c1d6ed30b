using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>Puts the animator of the bridge's object (or of an object beneath it) on the bridge's entity.</summary>
public sealed class AddAnimatorComponent : IGameObjectEntity
{
    public const string NotFound = "No Animator component found";

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        Animator? animator = goe.GameObject.GetComponentInChildren<Animator>();
        if (animator == null)
        {
            goe.Log.Error(NotFound);
            return;
        }

        goe.Entity.AddAnimator(animator);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.Entity.hasAnimator)
            goe.Entity.RemoveAnimator();
    }
}
