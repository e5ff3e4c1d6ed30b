#nullable enable
namespace Orvex;

/// <summary>
/// The one way a slot's state changes. A slot is a plain entity: empty, set (a state chosen, not yet entered) or
/// active (entered: <c>CharacterStateExecuted</c> set, the state among the adapter's active states).
/// <see cref="SetState"/> moves an empty or active slot to set, leaving the old state first; the execute system
/// enters it (<see cref="StateInitialization"/>), executes it and removes it when it is due (<see cref="StateRemoval"/>).
/// A request for a state of the class the slot holds, or while the slot's state refuses transitions, does nothing.
/// </summary>
public static class CharacterStateFactory
{
    /// <summary>Sets <paramref name="stateConfig"/> (a character's run-time state) on the slot at game time <paramref name="time"/>.</summary>
    public static void SetState(Contexts contexts, GameEntity state, CharacterStateConfig stateConfig, float time)
    {
        if (state.hasCharacterState)
        {
            var current = state.characterState.value;
            if (current.IsSameStateAs(stateConfig) || !current.canTransition)
            {
                return;
            }

            StateExitProcedure(state);
        }

        state.ReplaceCharacterState(stateConfig);
        state.ReplaceCharacterStateSetTime(time);
        state.isCharacterStateExecuted = false;
    }

    /// <summary>Leaves the slot's state: its exit, then it is unbound from the character.</summary>
    public static void StateExitProcedure(GameEntity state)
    {
        if (!state.hasCharacterState)
        {
            return;
        }

        var config = state.characterState.value;
        if (state.isCharacterStateExecuted)
        {
            config.OnExit();
        }

        config.DeInitialize();
    }

    /// <summary>Drops the slot's state without its exit (the character is going away), and empties the slot.</summary>
    public static void DropState(GameEntity state)
    {
        if (!state.hasCharacterState)
        {
            return;
        }

        state.characterState.value.DeInitialize();
        state.RemoveCharacterState();
        state.isCharacterStateExecuted = false;
    }

    /// <summary>Makes the character's horizontal, vertical and action slots, in that order.</summary>
    public static void InitializeBaseStates(Contexts contexts, GameEntity character)
    {
        character.ReplaceCharacterHorizontalState(contexts.game.CreateEntity());
        character.ReplaceCharacterVerticalState(contexts.game.CreateEntity());
        character.ReplaceCharacterActionState(contexts.game.CreateEntity());
    }

    /// <summary>Enters the slot's state once: bound to the character and its adapter, then its <c>OnEnter</c>.</summary>
    public static void StateInitialization(GameEntity entity, GameEntity characterEntity)
    {
        if (entity.isCharacterStateExecuted || !entity.hasCharacterState)
        {
            return;
        }

        var config = entity.characterState.value;
        var adapter = characterEntity.hasCharacterController ? characterEntity.characterController.value : null;
        config.Initialize(characterEntity, adapter);
        config.OnEnter();
        entity.isCharacterStateExecuted = true;
    }

    public static void StateExecution(GameEntity entity)
    {
        if (entity.hasCharacterState)
        {
            entity.characterState.value.Execute();
        }
    }

    /// <summary>Removes the state once it asks to go (or goes by itself) and its minimal active time has passed.</summary>
    public static void StateRemoval(GameEntity entity, float time)
    {
        if (!entity.hasCharacterState)
        {
            return;
        }

        var config = entity.characterState.value;
        if (!config.autoRemoveState && !config.shouldExit)
        {
            return;
        }

        if (time > entity.characterStateSetTime.value + config.minimalStateActiveTime)
        {
            StateExitProcedure(entity);
            entity.RemoveCharacterState();
            entity.isCharacterStateExecuted = false;
        }
    }
}
