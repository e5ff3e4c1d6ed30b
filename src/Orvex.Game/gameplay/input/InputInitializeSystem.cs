#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Makes the input entity (flag <c>Input</c>, position and previous position zero) unless the input context has it already.</summary>
public sealed class InputInitializeSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InputInitializeSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        if (_contexts.input.isInput)
        {
            return;
        }

        var entity = _contexts.input.CreateEntity();
        entity.isInput = true;
        entity.AddPosition(Vector3.Zero);
        entity.AddPreviousPosition(Vector3.Zero);
    }
}
