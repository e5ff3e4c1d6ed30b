#nullable enable
using System.Text.Json.Serialization;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>How a floating text turns to the camera: never, once when it starts, or after every frame.</summary>
public enum BillboardMode
{
    DoNotAlign = 0,
    AlignOnStart = 1,
    AlignOnUpdate = 2,
}

/// <summary>
/// An effect a floating text plays: how it faces the camera, an optional text whose style is copied onto it, and
/// what it does over time (<see cref="Play"/>, which calls back once the effect is over).
/// </summary>
public abstract class TextMeshVfxConfig
{
    /// <summary>A text whose style the spawner copies onto the floating text; set by the scene that holds it.</summary>
    [JsonIgnore]
    public WorldSpaceText? reference;

    public BillboardMode billboardMode = BillboardMode.AlignOnUpdate;

    public abstract void Play(TextMeshVfx vfx, Action? onComplete);
}
