#nullable enable
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// A scene behaviour laid out by the display checker: it applies the checker's answer once it has the checker and
/// again on the first frame after each change of the window's size (a window of no size is skipped).
/// </summary>
public abstract class DisplayCheckedBehaviour : Behaviour
{
    [OwnedState]
    private readonly DisplayFollower _follower = new();

    [OwnedState]
    private IDisplayChecker? _checker;

    /// <summary>Starts following the window with <paramref name="checker"/> and applies its answer now.</summary>
    protected void Follow(IDisplayChecker? checker)
    {
        _checker = checker;
        if (checker is null)
        {
            return;
        }

        var screen = World.Ui().Screen;
        _follower.Seen(screen.Width, screen.Height);
        Apply(checker);
    }

    protected override void Update()
    {
        var screen = World.Ui().Screen;
        if (_checker is not null && _follower.Follow(_checker, screen.Width, screen.Height))
        {
            Apply(_checker);
        }
    }

    protected abstract void Apply(IDisplayChecker checker);
}
