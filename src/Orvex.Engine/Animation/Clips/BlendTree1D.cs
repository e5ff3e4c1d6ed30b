namespace Orvex.Engine.Animation.Clips;

/// <summary>One clip of a blend tree and the parameter value at which it plays alone.</summary>
public readonly record struct BlendTreeChild(AnimationClip Clip, float Threshold);

/// <summary>
/// Clips blended by one float parameter (idle at 0, walk at 1, run at 2, …): at a value between two thresholds the
/// two neighbours share the pose linearly; below the first or above the last, that clip plays alone. The children
/// play in step: one normalized time for all, the tree's length the weighted mean of theirs.
/// </summary>
public sealed class BlendTree1D
{
    private readonly BlendTreeChild[] children;

    public BlendTree1D(string parameter, IReadOnlyList<BlendTreeChild> children)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(children);
        if (children.Count == 0)
        {
            throw new ArgumentException($"The blend tree over '{parameter}' has no clips.");
        }

        foreach (var child in children)
        {
            if (child.Clip is null)
            {
                throw new ArgumentException($"The blend tree over '{parameter}' has a child without a clip.");
            }

            if (!float.IsFinite(child.Threshold))
            {
                throw new ArgumentException($"The blend tree over '{parameter}' has the threshold {child.Threshold} for '{child.Clip.Name}'.");
            }
        }

        Parameter = parameter;
        this.children = children.OrderBy(static c => c.Threshold).ToArray();
    }

    /// <summary>The float parameter that drives the blend.</summary>
    public string Parameter { get; }

    /// <summary>The children by ascending threshold.</summary>
    public IReadOnlyList<BlendTreeChild> Children => children;

    /// <summary>
    /// Writes each child's weight for <paramref name="value"/> into <paramref name="weights"/> (at least as long as the
    /// children); the weights add up to 1.
    /// </summary>
    public void ComputeWeights(float value, Span<float> weights) => BlendWeights.Compute(children, value, weights);
}

/// <summary>The 1D blend rule, shared by the public tree and the animator's compiled form.</summary>
internal static class BlendWeights
{
    public static void Compute(ReadOnlySpan<BlendTreeChild> children, float value, Span<float> weights)
    {
        int count = children.Length;
        weights[..count].Clear();
        if (count == 1 || !(value > children[0].Threshold))
        {
            weights[0] = 1f;
            return;
        }

        if (value >= children[count - 1].Threshold)
        {
            weights[count - 1] = 1f;
            return;
        }

        for (int i = 0; i < count - 1; i++)
        {
            float low = children[i].Threshold;
            float high = children[i + 1].Threshold;
            if (value >= low && value < high)
            {
                float fraction = (value - low) / (high - low);
                weights[i] = 1f - fraction;
                weights[i + 1] = fraction;
                return;
            }
        }
    }
}
