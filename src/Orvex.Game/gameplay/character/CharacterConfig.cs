#nullable enable
namespace Orvex;

/// <summary>
/// Configuration of one kind of character: the motor adapter's starting speed, drag and acceleration, the factor
/// on sideways input, the health, and the state assets of its three slots.
/// </summary>
public class CharacterConfig
{
    public float defaultSpeed = 10f;
    public float defaultDrag = 0.1f;
    public float defaultAcceleration = 5f;
    public float strafeSpeedModifier = 0.5f;
    public float maxHealth = 100f;
    public CharacterHorizontalStates horizontalStates = new();
    public CharacterVerticalStates verticalStates = new();
    public CharacterActionStates actionStates = new();

    /// <summary>Every state asset the configuration names, horizontal, vertical, then action; unset ones left out.</summary>
    public IEnumerable<CharacterStateConfig> AllStates()
    {
        foreach (var state in horizontalStates.All())
        {
            yield return state;
        }

        foreach (var state in verticalStates.All())
        {
            yield return state;
        }

        var a = actionStates;
        foreach (var state in CharacterStateGroups.Present(a.jump, a.shoot, a.push, a.grab, a.throwState, a.punch, a.reloadGun, a.equipGun, a.unEquip))
        {
            yield return state;
        }
    }
}

/// <summary>The horizontal slot's states: how the character moves on the ground.</summary>
public class CharacterHorizontalStates
{
    public IdleStateConfig? idle;
    public WalkStateConfig? walk;
    public SprintStateConfig? sprint;
    public CrouchStateConfig? crouch;
    public SlideStateConfig? slide;

    public IEnumerable<CharacterStateConfig> All() => CharacterStateGroups.Present(idle, walk, sprint, crouch, slide);
}

/// <summary>The vertical slot's states: on the ground or in the air.</summary>
public class CharacterVerticalStates
{
    public GroundedStateConfig? grounded;
    public InAirStateConfig? inair;

    public IEnumerable<CharacterStateConfig> All() => CharacterStateGroups.Present(grounded, inair);
}

internal static class CharacterStateGroups
{
    public static IEnumerable<CharacterStateConfig> Present(params CharacterStateConfig?[] states)
    {
        foreach (var state in states)
        {
            if (state is not null)
            {
                yield return state;
            }
        }
    }
}
