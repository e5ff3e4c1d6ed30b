namespace Orvex.Engine.Animation;

/// <summary>What a playing state is and how far it has played; a value, made fresh for every question.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int nameHash, int fullPathHash, int tagHash, float normalizedTime, float length, float speed, bool isLooping)
    {
        NameHash = nameHash;
        FullPathHash = fullPathHash;
        TagHash = tagHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        IsLooping = isLooping;
    }

    /// <summary>The id of the state's name.</summary>
    public int NameHash { get; }

    /// <summary>The id of "layer name.state name".</summary>
    public int FullPathHash { get; }

    public int TagHash { get; }

    /// <summary>Loops played: 0 at entry, 1 after one full length, 2.5 halfway through the third loop (it goes on growing for clips that do not loop).</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one loop of the state's motion lasts at speed 1 (for a blend tree, at the current blend; 1 for a state without motion).</summary>
    public float Length { get; }

    /// <summary>The state's own speed factor.</summary>
    public float Speed { get; }

    public bool IsLooping { get; }

    /// <summary>Whether the state is called <paramref name="name"/> (a state name, or "layer name.state name").</summary>
    public bool IsName(string name)
    {
        int hash = AnimatorHash.Of(name);
        return hash == NameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => AnimatorHash.Of(tag) == TagHash;
}
