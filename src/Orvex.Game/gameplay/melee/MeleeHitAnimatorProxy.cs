#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// On the object that carries the strike animation's animator: the animation's hit event calls
/// <see cref="TriggetMeleeHitCheck"/>, passed on to the melee ability <see cref="hitTrigerObject"/> names.
/// </summary>
public sealed class MeleeHitAnimatorProxy : Behaviour
{
    /// <summary>A behaviour that is an <see cref="IMeleeHitTriger"/>.</summary>
    public Behaviour? hitTrigerObject;

    private IMeleeHitTriger? _hitTriger;

    protected override void Start()
    {
        _hitTriger = hitTrigerObject as IMeleeHitTriger;
        if (hitTrigerObject is not null && _hitTriger is null)
        {
            Log.Error($"'{GameObject.Name}': the melee hit proxy names '{hitTrigerObject.Name}', which cannot take a hit check.");
        }
    }

    public void TriggetMeleeHitCheck() => _hitTriger?.TriggetHitCheck();
}
