#nullable enable
using Orvex.Engine.Injection;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// On a rect that should keep clear of the screen's edges: its size delta is the display checker's landscape
/// margins on a landscape screen and the default otherwise, set when the checker is injected and again whenever the
/// window changes size, with the layout below it rebuilt at once.
/// </summary>
public sealed class RectTransformScaler : DisplayCheckedBehaviour
{
    [Inject]
    public void Inject(IDisplayChecker displayChecker) => Follow(displayChecker);

    protected override void Apply(IDisplayChecker checker)
    {
        var rect = RectTransform.Of(GameObject);
        rect.SizeDelta = checker.Check() ? checker.sizeDelta : checker.defaultSizeDelta;
        World.Ui().RebuildLayout(rect);
    }
}
