#nullable enable
using Orvex.Engine.Diagnostics;

namespace Orvex;

/// <summary>
/// Refuses a damage or healing value that is not a finite number (a NaN from a division upstream would make the
/// health NaN and the entity impossible to kill), warning once per kind of request.
/// </summary>
internal sealed class HealthRequestGuard
{
    private readonly string _what;
    private bool _warned;

    public HealthRequestGuard(string what)
    {
        _what = what;
    }

    public bool Accepts(float value, GameEntity entity, EngineLog log)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        if (!_warned)
        {
            _warned = true;
            log.Warning($"A {_what} of {value} on entity {entity.creationIndex} was ignored: it is not a number of health points.");
        }

        return false;
    }
}
