/*
 * Ties a chest's scene object to its entity. Creating the entity flags it as a chest and registers
 * a listener on it; when the entity opens, that listener swings the lid and plays the feedback.
 * The lid and the feedback player are both optional, so a chest lacking either one still opens.
 * The listener is taken off again on destruction, but only while the entity is still held and
 * enabled.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>Makes its object's entity a chest.</summary>
public sealed class AddChestComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isChest = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}

/// <summary>When its chest opens, swings the lid open (the shortest way) and plays the chest's feedback.</summary>
public sealed class OpenChestBehaviour : Behaviour, IGameObjectEntity, IOpenListener
{
    private GameEntity? _entity;

    public Transform? lid;
    public Vector3 lidOpenRotation = new(-50f, 0f, 0f);
    public float openSpeed = 0.5f;
    public Ease openEase = Ease.OutBack;
    public FeedbackPlayer? feedbacks;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddOpenListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnOpen(GameEntity entity)
    {
        if (lid is { IsDestroyed: false })
        {
            // The lambdas capture this local, not the field, so a running tween stays on the same
            // lid if the field is reassigned.
            var target = lid;
            World.Tweens().To(() => target.LocalRotation, value => target.LocalRotation = value, MathX.Euler(lidOpenRotation), openSpeed).SetEase(openEase);
        }

        feedbacks?.Play();
    }

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveOpenListener(this);
        }

        _entity = null;
    }
}
