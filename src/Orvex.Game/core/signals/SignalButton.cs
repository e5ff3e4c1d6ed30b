/*
 * Awake hooks Click to the button beside it, and each click makes a new meta entity carrying the
 * signal.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex;

/// <summary>Raises its signal whenever the button on the same object is clicked.</summary>
public sealed class SignalButton : Behaviour
{
    public Signal signal;

    private Contexts _contexts;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Awake()
    {
        Button button = GetComponent<Button>();
        if (button == null)
        {
            Log.Error($"SignalButton on '{Name}' needs a Button on the same object.");
            return;
        }

        button.OnClick.AddListener(Click);
    }

    /// <summary>
    /// Init must have run first, since the raiser dereferences the contexts; subscribing in Awake
    /// is harmless earlier because they are read only on the click.
    /// </summary>
    public void Click() => SignalRaiser.Raise(_contexts, signal);
}
