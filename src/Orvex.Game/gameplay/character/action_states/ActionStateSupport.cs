#nullable enable
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>What the action states read of the character they serve: game time, its animator, its gun and melee.</summary>
internal static class ActionStateSupport
{
    /// <summary>Game time through the character's motor adapter or, without one, through the character's own object.</summary>
    public static float Now(CharacterStateConfig state)
    {
        if (state.characterController is { IsDestroyed: false } adapter)
        {
            return adapter.Time.Time;
        }

        return state.character is { isEnabled: true, hasTransform: true } character && character.transform.instance is { IsDestroyed: false } transform
            ? transform.World.Time.Time
            : 0f;
    }

    /// <summary>The engine log of the character's world, or null without a world to reach.</summary>
    public static Engine.Diagnostics.EngineLog? LogOf(CharacterStateConfig state)
    {
        if (state.characterController is { IsDestroyed: false } adapter)
        {
            return adapter.Log;
        }

        return state.character is { isEnabled: true, hasTransform: true } character && character.transform.instance is { IsDestroyed: false } transform
            ? transform.World.Log
            : null;
    }

    public static Animator? AnimatorOf(GameEntity? character) =>
        character is { isEnabled: true, hasAnimator: true } && character.animator.value is { IsDestroyed: false } animator ? animator : null;

    public static GameEntity? EquippedGun(GameEntity? character) =>
        character is { isEnabled: true, hasGunEquiped: true } && character.gunEquiped.value is { isEnabled: true, hasGun: true } gun ? gun : null;

    public static GameEntity? EquippedMelee(GameEntity? character) =>
        character is { isEnabled: true, hasMeleeEquiped: true } && character.meleeEquiped.value is { isEnabled: true } melee ? melee : null;
}
