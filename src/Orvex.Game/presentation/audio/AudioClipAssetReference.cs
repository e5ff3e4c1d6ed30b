#nullable enable
using Orvex.Engine.Audio;

namespace Orvex;

/// <summary>A reference to an audio clip by its asset GUID, loaded on first use.</summary>
public sealed class AudioClipAssetReference : ParvaneAssetReference<AudioClip>
{
    public AudioClipAssetReference(string guid)
        : base(guid)
    {
    }
}
