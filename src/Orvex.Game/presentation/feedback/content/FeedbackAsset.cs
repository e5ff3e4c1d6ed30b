#nullable enable
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Haptics;

namespace Orvex;

/// <summary>
/// A feedback player as authored in content: its feedbacks in play order. Each entry names its kind and the
/// fields that kind reads; the shake, punch and flash act on the object the player is added to.
/// </summary>
public sealed class FeedbackAsset
{
    public List<FeedbackEntry> feedbacks = new();
}

/// <summary>One feedback of a <see cref="FeedbackAsset"/>.</summary>
public sealed class FeedbackEntry
{
    public FeedbackKind kind;
    public float delay;
    public float? duration;
    public FeedbackClock clock = FeedbackClock.Scaled;

    /// <summary>ParticleBurst: the particle effect asset to show.</summary>
    public string? effect;

    /// <summary>ParticleBurst: how many of its bursts may show at once (one for what plays once per life, a projectile's hit).</summary>
    public int? maxCopies;

    /// <summary>ScalePunch: swell; PositionShake: offset; CameraShake: amplitude gain.</summary>
    public float? amount;

    /// <summary>CameraShake: frequency gain.</summary>
    public float? frequency;

    /// <summary>ColourFlash: the flash colour, "#RRGGBB".</summary>
    public string? color;

    /// <summary>Sound: the clip's name and its volume.</summary>
    public string? clip;
    public float volume = 1f;

    /// <summary>Haptic: the impact.</summary>
    public HapticType haptic = HapticType.LightImpact;

    /// <summary>SetActive: whether the object is shown (true) or hidden (false) when this feedback begins.</summary>
    public bool active;
}

/// <summary>The kinds of feedback content can name.</summary>
public enum FeedbackKind
{
    ParticleBurst,
    ScalePunch,
    PositionShake,
    CameraShake,
    ColourFlash,
    Sound,
    Haptic,
    SetActive,
}
