using Orvex.Presentation;

namespace Orvex;

/// <summary>
/// Everything the game does once per rendered frame: input first, then the user interface, the sound settings and
/// the player's looking around, then the user interface's event systems and cleanups.
/// </summary>
public sealed class VariableStepSystems : InjectableFeature
{
    public VariableStepSystems(Contexts contexts)
    {
        Add(new InputSystems(contexts));
        Add(new InputEventSystems(contexts));
        Add(new UiSystem(contexts));
        Add(new UiVariableStepSystem(contexts));
        Add(new SoundSettingsSystems(contexts));
        Add(new PlayerVariableSystems(contexts));
        Add(new CharacterVariableSystems(contexts));
        Add(new UiEventSystems(contexts));
        Add(new UiCleanupSystems(contexts));
    }
}
