#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Beside a canvas scaler: on a landscape screen the canvas is laid out against the display checker's reference
/// resolution; on any other screen it keeps the reference it was authored with. Decided when the object starts and
/// again whenever the window changes size.
/// </summary>
public sealed class DisplayScaler : DisplayCheckedBehaviour
{
    [Inject]
    private IDisplayChecker _displayChecker = null!;

    [OwnedState]
    private CanvasScaler? _canvasScaler;

    [OwnedState]
    private Vector2 _authoredResolution;

    protected override void Start()
    {
        _canvasScaler = GetComponent<CanvasScaler>();
        if (_canvasScaler is not null)
        {
            _authoredResolution = _canvasScaler.ReferenceResolution;
        }

        Follow(_displayChecker);
    }

    protected override void Apply(IDisplayChecker checker)
    {
        if (_canvasScaler is not null)
        {
            _canvasScaler.ReferenceResolution = checker.Check() ? checker.refResolution : _authoredResolution;
        }
    }
}
