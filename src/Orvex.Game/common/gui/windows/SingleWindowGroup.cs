/*
 * Hooks one shared handler to the Opened event of each window found in Awake, so a window's Open
 * runs through OnWindowOpened to Close on its siblings.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>Keeps one of its child windows open: opening one closes the others.</summary>
public class SingleWindowGroup : Behaviour
{
    [OwnedState]
    private readonly List<WindowOld> _windows = new();
    [OwnedState]
    private Action<WindowOld> _onWindowOpened;

    public IReadOnlyList<WindowOld> Windows => _windows;

    /// <summary>Takes the windows on its active direct children, in order.</summary>
    protected override void Awake()
    {
        _onWindowOpened = OnWindowOpened;
        Transform transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            GameObject child = transform.GetChild(i).GameObject;
            // A child that is inactive at this moment stays out of the group even if it is
            // activated later.
            if (!child.ActiveSelf || !child.TryGetComponent(out WindowOld window))
                continue;
            _windows.Add(window);
            window.Opened.Add(_onWindowOpened);
        }
    }

    public void OnWindowOpened(WindowOld window)
    {
        foreach (WindowOld other in _windows)
        {
            // Close returns early on a hidden window, so only visible siblings raise their closing
            // events.
            if (other != window)
                other.Close();
        }
    }
}
