#nullable enable
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>The swipe force's tuning: how hard, how far, how wide the view cone is at each distance and what hides props from it.</summary>
public class SwipeForceConfig
{
    /// <summary>Acceleration scale of the sweep.</summary>
    public float force = 10f;

    /// <summary>Reach of the sweep.</summary>
    public float maxDistance = 15f;

    public float minDotProduct = 0.5f;

    /// <summary>Least cosine between the view and the way to a prop, over its distance as a share of the reach (0 to 1).</summary>
    public Curve dotOverDistance = new(new CurveKey(0f, 0.5f), new CurveKey(1f, 0.85f));

    /// <summary>Layers that hide props from the sweep.</summary>
    public int blockingLayer;
}
