#nullable enable
using Orvex.Configs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Making a character's gun from a gun template, and giving the holder the gun's animation set.</summary>
public static class GunInstances
{
    /// <summary>
    /// Instantiates the template under <paramref name="holder"/> (injected by the holder's scene container), makes
    /// its gun entity and gives it the character as parent; the holder's animator takes the gun's animation set.
    /// </summary>
    public static GameEntity Create(Contexts contexts, GameObject template, Transform holder, GameEntity character)
    {
        GameObject instance = EngineObject.Instantiate(template, holder);
        instance.Transform.LocalPosition = template.Transform.LocalPosition;
        instance.Transform.LocalRotation = template.Transform.LocalRotation;
        var adder = instance.GetComponent<AddGunComponent>()
            ?? throw new InvalidOperationException($"The gun template '{template.Name}' has no AddGunComponent.");
        GameEntity gun = adder.CreateGun(contexts);
        gun.AddParent(character);
        SwapAnimationSet(character, gun.gun.value);
        return gun;
    }

    /// <summary>The character's animator plays the gun's animation set; a character without an animator, or a gun without a set, keeps its own.</summary>
    public static void SwapAnimationSet(GameEntity character, GunConfig config)
    {
        if (config.animatorOverrideController is { } controller && character.hasAnimator && character.animator.value is { IsDestroyed: false } animator)
        {
            animator.Controller = controller;
        }
    }
}
