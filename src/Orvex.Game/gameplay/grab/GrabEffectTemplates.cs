#nullable enable
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The pooled effects of grabbing and throwing, made once per world from their particle assets: the held glow loops
/// around what the character holds and follows it until it lets go; the throw trail rides on a thrown prop and gives
/// itself back to its pool once its particles are gone.
/// </summary>
public sealed class GrabEffectTemplates
{
    private readonly World _world;
    private readonly EffectLibrary _effects;
    private readonly Dictionary<string, GameObject> _held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _thrown = new(StringComparer.Ordinal);

    public GrabEffectTemplates(World world, EffectLibrary effects)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _effects = effects ?? throw new ArgumentNullException(nameof(effects));
    }

    /// <summary>The grab state's effect: the template it holds, else the one made from its effect asset (kept on it), else none.</summary>
    public GameObject? HeldEffect(GrabStateConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.grabParticle is null && !string.IsNullOrEmpty(config.grabParticleEffect))
        {
            config.grabParticle = Held(config.grabParticleEffect);
        }

        return config.grabParticle;
    }

    /// <summary>The throw state's effect: the template it holds, else the one made from its effect asset (kept on it), else none.</summary>
    public GameObject? ThrownEffect(ThrowStateConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.particle is null && !string.IsNullOrEmpty(config.particleEffect))
        {
            config.particle = Thrown(config.particleEffect);
        }

        return config.particle;
    }

    /// <summary>A looping glow that stands at the held objects while they are held.</summary>
    public GameObject Held(string effect)
    {
        if (!_held.TryGetValue(effect, out GameObject? template))
        {
            template = _world.CreateTemplate("Grab " + effect);
            _effects.AddParticles(template, effect).Main.PlayOnAwake = true;
            template.AddComponent<GrabParticleBehaviour>();
            _held.Add(effect, template);
        }

        return template;
    }

    /// <summary>A trail that plays once on a thrown object and then goes back to its pool.</summary>
    public GameObject Thrown(string effect)
    {
        if (!_thrown.TryGetValue(effect, out GameObject? template))
        {
            template = _world.CreateTemplate("Throw " + effect);
            _effects.AddParticles(template, effect).Main.PlayOnAwake = true;
            template.AddComponent<DespawnAfer>().delay = _effects.Length(effect);
            _thrown.Add(effect, template);
        }

        return template;
    }
}
