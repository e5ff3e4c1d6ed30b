namespace Orvex;

/// <summary>
/// The characters' fixed-step systems, in this order: the move input handed to the motor adapters, the vertical
/// slot following the ground, the horizontal and then the action requests judged against the slots, and last every
/// slot entered, executed and pruned. None of them looks at the game state.
/// </summary>
public sealed class CharacterFixedSystems : InjectableFeature
{
    public CharacterFixedSystems(Contexts contexts)
    {
        Add(new CharacterControllerDataSystem(contexts));
        Add(new CharacterVerticalSystem(contexts));
        Add(new CharacterHorizontalSystem(contexts));
        Add(new CharacterActionSystem(contexts));
        Add(new CharacterStateSystems(contexts));
    }
}

/// <summary>Runs the character states of every live character once per fixed step.</summary>
public sealed class CharacterStateSystems : InjectableFeature
{
    public CharacterStateSystems(Contexts contexts)
    {
        Add(new CharacterExecuteStateSystem(contexts));
    }
}
