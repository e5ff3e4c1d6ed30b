#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Loot that drops, unless the chance says no, one pickup chosen at random from a list, taken from the object pool
/// where the entity stands, moved into the arena's scene and tossed with an impulse tilted at random about x and z.
/// The drop is skipped when <see cref="lootChance"/> is greater than a draw from 0 (included) to 1 (excluded): a
/// chance of 0 always drops, a chance of 1 never does.
/// </summary>
public sealed class DefaultLootConfig : LootConfig
{
    /// <summary>The pickup assets one of which drops.</summary>
    public List<string> lootObjects = new();
    public float lootChance = 0.5f;
    public Vector3 startForce = new(0f, 4f, 0f);

    /// <summary>Largest tilt of the impulse, in degrees, about x and about z.</summary>
    public float forceDeviation = 20f;

    [Inject] private World? _world;
    [Inject] private PickupPrefabs? _pickups;
    private GameObject?[]? _templates;

    public override bool DropLoot(GameEntity entity)
    {
        if (lootObjects.Count == 0 || _world is null || _poolService is null)
        {
            return false;
        }

        RandomSource random = _world.Random;
        if (lootChance > random.ValueBelowOne)
        {
            return false;
        }

        int index = random.Range(0, lootObjects.Count);
        if (TemplateAt(index) is not { } template || !entity.hasTransform || entity.transform.instance is not { IsDestroyed: false } at)
        {
            return false;
        }

        GameObject instance = _poolService.Create(template, at.Position, Quaternion.Identity);
        if (_contexts is { meta.hasActiveScene: true } && _contexts.meta.activeScene.scene is { } arena)
        {
            _world.Scenes.MoveGameObjectToScene(instance, arena);
        }

        if (instance.GetComponentInChildren<GameObjectEntity>()?.Entity is { hasRigidBody: true } dropped && dropped.rigidBody.value is { } body)
        {
            float a = random.Range(-forceDeviation, forceDeviation);
            float b = random.Range(-forceDeviation, forceDeviation);
            body.AddForce(Vector3.Transform(startForce, MathX.Euler(a, 0f, b)), ForceMode.Impulse);
        }

        return true;
    }

    private GameObject? TemplateAt(int index)
    {
        _templates ??= new GameObject?[lootObjects.Count];
        if (_templates[index] is null && _pickups is not null)
        {
            _templates[index] = _pickups.Pickup(lootObjects[index]);
        }

        return _templates[index];
    }
}
