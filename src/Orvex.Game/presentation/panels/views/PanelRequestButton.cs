/*
 * Turns a button's submit into a new input entity that carries a panel open request, looking
 * panelRef up at each submit rather than at injection.
 */
#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A button that, when submitted, asks for its panel of the main menu's strip.</summary>
public class PanelRequestButton : Behaviour
{
    public SmartReference? panelRef;

    private Contexts? _contexts;
    private Action? _request;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        var button = GetComponent<ButtonWrapper>();
        // The handler is added once: a second injection finds _request set, so one submit does not
        // create two requests.
        if (button != null && _request == null)
        {
            _request = RequestPanel;
            button.onSubmit.Add(_request);
        }
    }

    private void RequestPanel()
    {
        if (_contexts == null || panelRef == null)
        {
            return;
        }

        _contexts.input.CreateEntity().AddPanelOpenRequest(_contexts.ui.GetEntityWithSmartReference(panelRef));
    }
}
