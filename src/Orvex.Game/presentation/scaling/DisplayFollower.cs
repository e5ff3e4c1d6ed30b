#nullable enable
namespace Orvex;

/// <summary>
/// Keeps a display checker in step with the window for one scaler: a new screen size is passed on to the checker and
/// reported once, so the scaler lays itself out again after a resize. A size of 0 on either side (a minimised
/// window) is skipped: the last layout stays until the window has a size again.
/// </summary>
public sealed class DisplayFollower
{
    private float _width = -1f;
    private float _height = -1f;

    /// <summary>Remembers the size the checker was last given, without reporting it.</summary>
    public void Seen(float width, float height)
    {
        _width = width;
        _height = height;
    }

    /// <summary>True when the screen is now <paramref name="width"/> × <paramref name="height"/> for the first time; the checker then has it.</summary>
    public bool Follow(IDisplayChecker checker, float width, float height)
    {
        if (!(width > 0f) || !(height > 0f) || (width == _width && height == _height))
        {
            return false;
        }

        Seen(width, height);
        checker.Width = width;
        checker.Height = height;
        return true;
    }
}
