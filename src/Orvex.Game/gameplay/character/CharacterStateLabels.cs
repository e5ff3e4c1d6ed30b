#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Rendering;

namespace Orvex;

/// <summary>
/// A look into a character's state machine for its developer: while the adapter's
/// <see cref="KinematicCharacterController.showStateLabels"/> is on, the names of its active states are written at
/// the bottom left of the screen, the first 40 pixels up and each next one 20 higher. Off by default.
/// </summary>
public sealed class CharacterStateLabels : ILoopHook
{
    private const float Size = 16f;
    private readonly KinematicCharacterController _adapter;

    public CharacterStateLabels(KinematicCharacterController adapter)
    {
        _adapter = adapter;
    }

    public void Run(World world)
    {
        if (!_adapter.showStateLabels || !world.Services.TryGet(out IScreenTextRenderer? text))
        {
            return;
        }

        var states = _adapter.CurrentStates;
        for (int i = 0; i < states.Count; i++)
        {
            text.DrawText(states[i].GetType().Name, new Vector2(10f, 40f + (20f * i) + Size), Size, Color.White);
        }
    }
}
