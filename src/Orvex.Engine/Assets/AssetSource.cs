namespace Orvex.Engine.Assets;

/// <summary>What a reader is given: the asset's GUID, the full path of its file and the world it loads into.</summary>
public readonly record struct AssetSource(string Guid, string Path, World World);
