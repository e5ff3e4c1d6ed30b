/*
 * Holds one validated animation whose contents are settled at construction. The constructor checks
 * the length first, then copies the tracks and the events into arrays of its own, so later changes
 * to the caller's lists do not reach the clip. Any invalid input throws, so a constructed clip has
 * unique track paths and events sorted by time.
 */
namespace Orvex.Engine.Animation.Clips;

/// <summary>
/// A keyframed animation of a segmented model: tracks of local positions and rotations by part path, timed events,
/// a length in seconds and whether it loops. Clips are shared assets; animators only read them.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] tracks;
    private readonly AnimationEvent[] events;

    public AnimationClip(string name, float length, bool isLooping, IReadOnlyList<AnimationTrack> tracks, IReadOnlyList<AnimationEvent>? events = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(tracks);
        // The finite test is needed because NaN compares false with everything and would pass the
        // second test alone.
        if (!float.IsFinite(length) || length <= 0f)
        {
            throw new ArgumentException($"The clip '{name}' has the length {length}; a clip lasts a positive number of seconds.");
        }

        // Paths compare by exact characters, so two that differ only in case count as different
        // parts.
        var paths = new HashSet<string>(StringComparer.Ordinal);
        this.tracks = new AnimationTrack[tracks.Count];
        for (int i = 0; i < this.tracks.Length; i++)
        {
            var track = tracks[i] ?? throw new ArgumentException($"The clip '{name}' has an empty track.");
            if (!paths.Add(track.Path))
            {
                throw new ArgumentException($"The clip '{name}' has two tracks for '{track.Path}'.");
            }

            // The tolerance absorbs float rounding: with length 1, a last key at 1.00005 passes
            // and one at 1.0002 throws.
            if (track.LastKeyTime > length + 1e-4f)
            {
                throw new ArgumentException($"The clip '{name}' has a key of '{track.Path}' at {track.LastKeyTime}, after its length {length}.");
            }

            this.tracks[i] = track;
        }

        // Null events are treated as none, leaving an empty array rather than null.
        var ordered = new List<AnimationEvent>(events?.Count ?? 0);
        if (events is not null)
        {
            foreach (var animationEvent in events)
            {
                if (animationEvent is null)
                {
                    throw new ArgumentException($"The clip '{name}' has an empty event.");
                }

                if (animationEvent.Time > length + 1e-4f)
                {
                    throw new ArgumentException($"The clip '{name}' has the event '{animationEvent.FunctionName}' at {animationEvent.Time}, after its length {length}.");
                }

                ordered.Add(animationEvent);
            }
        }

        // Stable: events of the same moment keep their authored order.
        this.events = ordered.OrderBy(static e => e.Time).ToArray();
        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; }

    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>
    /// Hands out the clip's own array, not a copy; writing to it would change the clip for everyone
    /// sharing it and bypass the constructor's checks.
    /// </summary>
    internal AnimationTrack[] TrackArray => tracks;

    internal AnimationEvent[] EventArray => events;
}
