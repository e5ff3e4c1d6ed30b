namespace Orvex.Engine.Animation;

/// <summary>
/// Turns parameter, state and tag names into the integer ids the animator works with (32-bit FNV-1a over the
/// name's UTF-16 code units). The same name always gives the same id, in every run.
/// </summary>
internal static class AnimatorHash
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = OffsetBasis;
        for (int i = 0; i < name.Length; i++)
        {
            hash ^= name[i];
            hash *= Prime;
        }

        return unchecked((int)hash);
    }

    /// <summary>The id of "layer.state" without building the joined text.</summary>
    public static int OfPath(string layer, string state)
    {
        uint hash = OffsetBasis;
        for (int i = 0; i < layer.Length; i++)
        {
            hash ^= layer[i];
            hash *= Prime;
        }

        hash ^= '.';
        hash *= Prime;
        for (int i = 0; i < state.Length; i++)
        {
            hash ^= state[i];
            hash *= Prime;
        }

        return unchecked((int)hash);
    }
}
