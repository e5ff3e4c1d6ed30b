namespace Orvex.Engine.Assets;

public enum AssetLoadStatus
{
    /// <summary>Still loading.</summary>
    None,

    Succeeded,

    /// <summary>Ended without an asset; the warning in the log says why.</summary>
    Failed,
}
