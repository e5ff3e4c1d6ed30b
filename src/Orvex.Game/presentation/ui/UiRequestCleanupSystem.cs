#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Destroys the submit and panel-open requests once the user interface's systems of a frame have seen them,
/// handled or not. A request made later in the frame (by a listener, a late update or a fixed step) lives until
/// the next frame's run, so a tap is never lost whatever phase of the frame it comes in.
/// </summary>
public sealed class UiRequestCleanupSystem : IExecuteSystem
{
    private readonly IGroup<InputEntity> _requests;
    private readonly List<InputEntity> _buffer = new();

    public UiRequestCleanupSystem(Contexts contexts)
    {
        _requests = contexts.input.GetGroup(InputMatcher.AnyOf(InputMatcher.SubmitRequest, InputMatcher.PanelOpenRequest));
    }

    public void Execute()
    {
        _requests.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            _buffer[i].Destroy();
        }

        _buffer.Clear();
    }
}
