#nullable enable
using Orvex.Engine;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The world's particle effects and feedback players made from their content assets: an effect becomes a
/// template holding a particle system (made once, then shared), a feedback asset becomes a feedback player on a
/// child of the object it serves, its shakes, punches and flashes acting on that object. Assets are read through
/// the world's configuration library, so a missing or malformed one is an error naming its file.
/// </summary>
public sealed class EffectLibrary
{
    public const string ParticleEffectType = "ParticleEffect";
    public const string FeedbackType = "Feedback";

    private readonly World _world;
    private readonly ConfigurationAssets _assets;
    private readonly Dictionary<string, GameObject> _effects = new(StringComparer.Ordinal);

    public EffectLibrary(World world, ConfigurationAssets assets)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
    }

    /// <summary>Teaches a configuration library the effect and feedback assets.</summary>
    public static void RegisterReaders(ConfigurationAssets assets)
    {
        assets.RegisterReader(ParticleEffectType, file => file.Deserialize<ParticleEffectAsset>());
        assets.RegisterReader(FeedbackType, file => file.Deserialize<FeedbackAsset>());
    }

    /// <summary>The template of the named particle effect asset.</summary>
    public GameObject Effect(string name)
    {
        if (!_effects.TryGetValue(name, out GameObject? template))
        {
            template = BuildEffect(name, _assets.Load<ParticleEffectAsset>(name));
            _effects.Add(name, template);
        }

        return template;
    }

    /// <summary>Adds a child named <paramref name="childName"/> to <paramref name="owner"/> holding the player of the named feedback asset.</summary>
    public FeedbackPlayer AddFeedback(GameObject owner, string assetName, string childName)
    {
        ArgumentNullException.ThrowIfNull(owner);
        FeedbackAsset asset = _assets.Load<FeedbackAsset>(assetName);
        GameObject child = _world.CreateGameObject(childName, owner.Transform);
        var player = child.AddComponent<FeedbackPlayer>();
        for (int i = 0; i < asset.feedbacks.Count; i++)
        {
            Feedback feedback = AddEntry(child, owner, asset.feedbacks[i], assetName);
            feedback.Delay = asset.feedbacks[i].delay;
            if (asset.feedbacks[i].duration is { } duration)
            {
                feedback.Duration = duration;
            }

            feedback.Clock = asset.feedbacks[i].clock;
            player.Feedbacks.Add(feedback);
        }

        return player;
    }

    private Feedback AddEntry(GameObject child, GameObject owner, FeedbackEntry entry, string assetName)
    {
        switch (entry.kind)
        {
            case FeedbackKind.ParticleBurst:
            {
                var burst = child.AddComponent<ParticleBurstFeedback>();
                burst.Effect = Effect(entry.effect ?? throw new ConfigurationAssetException($"Feedback '{assetName}': a ParticleBurst needs an \"effect\"."));
                burst.MaxCopies = entry.maxCopies ?? burst.MaxCopies;
                return burst;
            }

            case FeedbackKind.ScalePunch:
            {
                var punch = child.AddComponent<ScalePunchFeedback>();
                punch.Target = owner.Transform;
                punch.Amount = entry.amount ?? punch.Amount;
                return punch;
            }

            case FeedbackKind.PositionShake:
            {
                var shake = child.AddComponent<PositionShakeFeedback>();
                shake.Target = owner.Transform;
                shake.Strength = entry.amount ?? shake.Strength;
                return shake;
            }

            case FeedbackKind.CameraShake:
            {
                var shake = child.AddComponent<CameraShakeFeedback>();
                shake.Amplitude = entry.amount ?? shake.Amplitude;
                shake.Frequency = entry.frequency ?? shake.Frequency;
                return shake;
            }

            case FeedbackKind.ColourFlash:
            {
                var flash = child.AddComponent<ColourFlashFeedback>();
                flash.Renderer = owner.GetComponentInChildren<MeshRenderer>(includeInactive: true);
                flash.FlashColor = entry.color is null ? Color.White : Color.FromHex(entry.color);
                return flash;
            }

            case FeedbackKind.Sound:
            {
                var sound = child.AddComponent<SoundFeedback>();
                sound.Clip = entry.clip ?? string.Empty;
                sound.Volume = entry.volume;
                return sound;
            }

            case FeedbackKind.Haptic:
            {
                var haptic = child.AddComponent<HapticFeedback>();
                haptic.Type = entry.haptic;
                return haptic;
            }

            case FeedbackKind.SetActive:
            {
                var activation = child.AddComponent<ActivationFeedback>();
                activation.Target = owner;
                activation.Active = entry.active;
                return activation;
            }

            default:
                throw new ConfigurationAssetException($"Feedback '{assetName}': no feedback of kind '{entry.kind}'.");
        }
    }

    private GameObject BuildEffect(string name, ParticleEffectAsset asset)
    {
        GameObject template = _world.CreateTemplate(name);
        AddSystem(template, asset);
        return template;
    }

    /// <summary>
    /// Adds to <paramref name="owner"/> a particle system made from the named effect asset, not yet set to play on
    /// awake; for templates that carry an effect beside behaviours of their own.
    /// </summary>
    public ParticleSystem AddParticles(GameObject owner, string name)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return AddSystem(owner, _assets.Load<ParticleEffectAsset>(name));
    }

    /// <summary>How long the named effect shows once it plays: its emission plus the longest life of a particle.</summary>
    public float Length(string name)
    {
        ParticleEffectAsset asset = _assets.Load<ParticleEffectAsset>(name);
        return asset.duration + RangeOf(asset.lifetime, 0.3f).Max;
    }

    private static ParticleSystem AddSystem(GameObject owner, ParticleEffectAsset asset)
    {
        var system = owner.AddComponent<ParticleSystem>();
        ref ParticleMainSettings main = ref system.Main;
        main.Duration = asset.duration;
        main.Looping = asset.looping;
        main.PlayOnAwake = false;
        main.StartLifetime = RangeOf(asset.lifetime, 0.3f);
        main.StartSpeed = RangeOf(asset.speed, 2f);
        main.StartSize = RangeOf(asset.size, 0.08f);
        Color from = Color.FromHex(asset.color);
        main.StartColor = asset.colorTo is null ? from : ColorRange.Between(from, Color.FromHex(asset.colorTo));
        main.GravityModifier = asset.gravity;
        main.SimulationSpace = ParticleSimulationSpace.World;
        main.MaxParticles = asset.maxParticles;
        system.Emission.RateOverTime = asset.rate;
        if (asset.burst > 0)
        {
            system.Bursts.Add(new ParticleBurst(0f, asset.burst));
        }

        system.Shape.Type = asset.shape;
        system.Shape.Radius = asset.radius;
        system.Shape.Angle = asset.angle;
        if (asset.fadeOut)
        {
            system.ColorOverLifetime = ParticleColorOverLifetime.AlphaFade();
        }

        return system;
    }

    private static FloatRange RangeOf(float[]? pair, float fallback) => pair switch
    {
        { Length: 2 } => FloatRange.Between(pair[0], pair[1]),
        { Length: 1 } => FloatRange.Constant(pair[0]),
        _ => FloatRange.Constant(fallback),
    };
}
