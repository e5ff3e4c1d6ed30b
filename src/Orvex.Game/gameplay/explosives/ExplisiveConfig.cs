#nullable enable
using Orvex.Engine.Mathematics;

namespace Orvex.Configs;

/// <summary>
/// One kind of explosive ("explosive": the name is fixed as it stands): how far its blast reaches, which layers it
/// reaches when it does not use the global mask, and the damage and push by distance. Both curves are read at the
/// distance divided by the radius, 0 at the centre and 1 at the edge, clamped to that range.
/// </summary>
public class ExplisiveConfig
{
    public bool overrideExplisiveLayer;
    public int explisiveLayer;
    public float explosionRadius = 4f;
    public Curve explosionDamage = new(new CurveKey(0f, 100f), new CurveKey(1f, 10f));
    public Curve explosionForce = new(new CurveKey(0f, 4000f), new CurveKey(1f, 500f));

    /// <summary>The damage at <paramref name="distance"/> from the centre.</summary>
    public float DamageAt(float distance) => explosionDamage.Evaluate(Fraction(distance));

    /// <summary>The push force at <paramref name="distance"/> from the centre.</summary>
    public float ForceAt(float distance) => explosionForce.Evaluate(Fraction(distance));

    private float Fraction(float distance) => explosionRadius > 0f ? Math.Clamp(distance / explosionRadius, 0f, 1f) : 1f;
}
