#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The buttons' submits: auto-submit on selection, then the submit requests of the frame.</summary>
public sealed class ButtonSystem : InjectableFeature
{
    public ButtonSystem(Contexts contexts)
    {
        Add(new ButtonAutoSubmitSystem(contexts));
        Add(new ButtonSubmitSystem(contexts));
    }
}

/// <summary>Posts a submit request for a button marked to submit itself when it becomes the selected button.</summary>
public sealed class ButtonAutoSubmitSystem : ReactiveSystem<UiEntity>
{
    private readonly Contexts _contexts;

    public ButtonAutoSubmitSystem(Contexts contexts)
        : base(contexts.ui)
    {
        _contexts = contexts;
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) => context.CreateCollector(UiMatcher.SelectedButton);

    protected override bool Filter(UiEntity entity) => entity.isSelectedButton && entity.isAutoSubmit;

    protected override void Execute(List<UiEntity> entities) => _contexts.input.CreateEntity().AddSubmitRequest(entities[0]);
}

/// <summary>
/// Runs each submitted button once per run, in the order of the requests: its submit callbacks while it is
/// interactable, its non-interactable callbacks while it is not. A second request for a button already run is
/// destroyed at once; a request without a button does nothing.
/// </summary>
public sealed class ButtonSubmitSystem : ReactiveSystem<InputEntity>
{
    private readonly List<UiEntity> _executedBuffer = new();

    public ButtonSubmitSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.SubmitRequest);

    protected override bool Filter(InputEntity entity) => entity.hasSubmitRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var request = entities[i];
            var button = request.submitRequest.value;
            if (button == null || !button.isEnabled)
            {
                continue;
            }

            if (_executedBuffer.Contains(button))
            {
                request.Destroy();
                continue;
            }

            if (button.isInteractable)
            {
                if (button.hasOnSubmitAction)
                {
                    button.onSubmitAction.value.Invoke();
                }
            }
            else if (button.hasOnNonInteractableSubmitAction)
            {
                button.onNonInteractableSubmitAction.value.Invoke();
            }

            _executedBuffer.Add(button);
        }

        _executedBuffer.Clear();
    }
}
