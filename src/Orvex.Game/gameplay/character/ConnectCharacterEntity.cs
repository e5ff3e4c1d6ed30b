#nullable enable
using Orvex.Engine.Animation;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Makes the character of its scene object's entity (the owner, for the player the player entity): a character
/// entity with its configuration, motor adapter, transform, owner, full health and the player's transform, its
/// three state slots, the character's run-time copies of its states, the animator and gun holder when set, the
/// starting gun (its first and equipped gun) and the melee ability of its object.
/// When the owner's entity goes, every character of it is marked for destruction with its slots, its guns and its
/// melee entity; the states are dropped without their exit. Every frame the animator's "ForwardSpeed" and
/// "SideSpeed" follow the adapter's speed along and across the view.
/// </summary>
public class ConnectCharacterEntity : Behaviour, IGameObjectEntity
{
    private static readonly int ForwardSpeed = Animator.StringToHash("ForwardSpeed");
    private static readonly int SideSpeed = Animator.StringToHash("SideSpeed");

    public KinematicCharacterController? _characterController;
    public CharacterConfig? _characterConfig;
    public Animator? animator;
    public GameObject? gunHolder;
    public GameObject? equipedGun;
    public Transform? playerTransform;

    private readonly List<GameEntity> _destroying = new();

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        var owner = goe.Entity;
        owner.isControlsCharacter = true;

        var character = contexts.game.CreateEntity();
        character.AddCharacter(_characterConfig);
        character.AddCharacterController(_characterController);
        character.AddTransform(Transform);
        character.AddTarget(owner);
        float health = _characterConfig?.maxHealth ?? 0f;
        character.AddHealth(health);
        character.AddHealthMax(health);
        character.AddPlayerTransform(playerTransform);
        CharacterStateFactory.InitializeBaseStates(contexts, character);
        if (_characterController is not null && _characterConfig is not null)
        {
            _characterController.CreateStateInstances(_characterConfig, contexts);
        }

        if (animator is not null)
        {
            character.AddAnimator(animator);
        }

        if (gunHolder is not null)
        {
            character.AddGunHolder(gunHolder);
            gunHolder.SetActive(true);
        }

        if (equipedGun is not null)
        {
            EquipGunForCharacter(contexts, character);
        }

        InitializeMeleeAbility(contexts, character);
    }

    /// <summary>Makes the starting gun under the holder, the character's first and equipped gun.</summary>
    private void EquipGunForCharacter(Contexts contexts, GameEntity character)
    {
        if (equipedGun is null || gunHolder is null)
        {
            Log.Error($"'{GameObject.Name}': a starting gun needs a gun holder to be held in; the character starts without it.");
            return;
        }

        GameEntity gun = GunInstances.Create(contexts, equipedGun, gunHolder.Transform, character);
        character.ReplaceGunInventory(new List<GameEntity> { gun });
        character.ReplaceGunEquiped(gun);
    }

    /// <summary>The character's melee ability, when its object carries one.</summary>
    private void InitializeMeleeAbility(Contexts contexts, GameEntity character)
    {
        if (GetComponent<AddMeleeAbilityComponent>() is not { } ability)
        {
            return;
        }

        GameEntity melee = ability.InitializeMelee(contexts);
        melee.AddParent(character);
        character.ReplaceMeleeEquiped(melee);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        _destroying.Clear();
        _destroying.AddRange(contexts.game.GetEntityCharacters(goe.Entity));
        foreach (var character in _destroying)
        {
            character.isMarkedToDestroy = true;
            if (character.hasGunInventory && character.gunInventory.value is { } guns)
            {
                foreach (var gun in guns)
                {
                    if (gun is not null)
                    {
                        gun.isMarkedToDestroy = true;
                    }
                }
            }

            DropSlot(character.hasCharacterVerticalState ? character.characterVerticalState.value : null);
            DropSlot(character.hasCharacterHorizontalState ? character.characterHorizontalState.value : null);
            DropSlot(character.hasCharacterActionState ? character.characterActionState.value : null);
            if (character.hasMeleeEquiped && character.meleeEquiped.value is { } melee)
            {
                melee.isMarkedToDestroy = true;
            }
        }

        _destroying.Clear();
    }

    protected override void Update()
    {
        if (animator is null || _characterController is null)
        {
            return;
        }

        animator.SetFloat(ForwardSpeed, MathF.Abs(_characterController.GetForwardVelocity()));
        animator.SetFloat(SideSpeed, MathF.Abs(_characterController.GetSideVelocity()));
    }

    private static void DropSlot(GameEntity? slot)
    {
        if (slot is null)
        {
            return;
        }

        CharacterStateFactory.DropState(slot);
        slot.isMarkedToDestroy = true;
    }
}
