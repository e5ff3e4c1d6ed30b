/*
 * Holds checked copies of the keys for one animated part and answers what its position or rotation
 * is at a given time. The constructor passes both lists through Copy, which enforces finite,
 * non-negative times in ascending order, and then normalizes the rotations. Both sampling methods
 * ask Segment for a key index and a fraction, and interpolate towards the next key only when the
 * fraction is above zero. Segment's binary search depends on the order Copy has checked.
 */
using System.Numerics;

namespace Orvex.Engine.Animation.Clips;

/// <summary>
/// The keyframes of one part of a segmented model, found by its path below the animated object ("" for the object
/// itself, "Body/Head" for a grandchild): local positions interpolated linearly, local rotations spherically.
/// Either channel may be absent; a channel with one key holds that value.
/// </summary>
public sealed class AnimationTrack
{
    private readonly PositionKey[] positions;
    private readonly RotationKey[] rotations;

    public AnimationTrack(string path, IReadOnlyList<PositionKey>? positions = null, IReadOnlyList<RotationKey>? rotations = null)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        this.positions = Copy(positions, "position", path);
        this.rotations = Copy(rotations, "rotation", path);
        if (this.positions.Length == 0 && this.rotations.Length == 0)
        {
            throw new ArgumentException($"The track of '{path}' has no position and no rotation keys.");
        }

        // Scales each rotation to unit length, so (0, 0, 0, 2) becomes (0, 0, 0, 1); Slerp expects
        // unit quaternions. The write goes to the copied array, so the caller's list keeps its
        // values.
        for (int i = 0; i < this.rotations.Length; i++)
        {
            var q = this.rotations[i].Value;
            this.rotations[i] = this.rotations[i] with { Value = Quaternion.Normalize(q) };
        }
    }

    public string Path { get; }

    public IReadOnlyList<PositionKey> PositionKeys => positions;

    public IReadOnlyList<RotationKey> RotationKeys => rotations;

    public bool HasPosition => positions.Length > 0;

    public bool HasRotation => rotations.Length > 0;

    /// <summary>
    /// Times ascend, so the end of each array is its latest key; an absent channel counts as 0.
    /// </summary>
    internal float LastKeyTime => Math.Max(
        positions.Length > 0 ? positions[^1].Time : 0f,
        rotations.Length > 0 ? rotations[^1].Time : 0f);

    public Vector3 SamplePosition(float time)
    {
        var keys = positions;
        int i = Segment(keys, time, out float t);
        // An index of -1 means the channel has no keys. Testing the fraction first also keeps
        // keys[i + 1] from being read past the end when i is the last key.
        return i < 0 ? Vector3.Zero : t <= 0f ? keys[i].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    public Quaternion SampleRotation(float time)
    {
        var keys = rotations;
        int i = Segment(keys, time, out float t);
        return i < 0 ? Quaternion.Identity : t <= 0f ? keys[i].Value : Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, t);
    }

    /// <summary>Index of the key at or before <paramref name="time"/> and the fraction towards the next one (0 at the ends).</summary>
    private static int Segment<TKey>(TKey[] keys, float time, out float fraction)
        where TKey : struct, ITimedKey
    {
        fraction = 0f;
        if (keys.Length == 0)
        {
            return -1;
        }

        float first = keys[0].Time;
        if (keys.Length == 1 || time <= first)
        {
            return 0;
        }

        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return last;
        }

        // Halves the range while keeping keys[low] at or before the time and keys[high] after it.
        // With keys at 0, 1 and 3 and a time of 2, low ends at index 1, high at 2, and the
        // fraction is (2 - 1) / (3 - 1) = 0.5.
        int low = 0;
        int high = last;
        while (high - low > 1)
        {
            int middle = (low + high) >> 1;
            if (keys[middle].Time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        float start = keys[low].Time;
        float span = keys[high].Time - start;
        fraction = span > 0f ? (time - start) / span : 0f;
        return low;
    }

    private static TKey[] Copy<TKey>(IReadOnlyList<TKey>? keys, string channel, string path)
        where TKey : struct, ITimedKey
    {
        if (keys is null || keys.Count == 0)
        {
            return Array.Empty<TKey>();
        }

        var copy = new TKey[keys.Count];
        float previous = float.NegativeInfinity;
        for (int i = 0; i < copy.Length; i++)
        {
            float time = keys[i].Time;
            if (!float.IsFinite(time) || time < 0f)
            {
                throw new ArgumentException($"A {channel} key of '{path}' has the time {time}; key times are seconds from 0.");
            }

            // Equal times are accepted, which lets a channel jump: between the first and last key,
            // the later of two equal keys wins at that time.
            if (time < previous)
            {
                throw new ArgumentException($"The {channel} keys of '{path}' are not in time order ({previous} before {time}).");
            }

            previous = time;
            copy[i] = keys[i];
        }

        return copy;
    }
}
