namespace Orvex.Engine.Ecs;

/// <summary>
/// Reference counting that counts and nothing more: the release builds' counter, where the owners of
/// an entity are not tracked.
/// </summary>
public sealed class PlainAERC : IAERC
{
    int _retainCount;

    public int retainCount => _retainCount;

    public void Retain(object owner) => _retainCount++;

    public void Release(object owner)
    {
        if (_retainCount == 0)
        {
            throw new EcsException(
                "An entity was released by " + owner + " more often than it was retained!",
                "An entity can only be released by an owner that retains it.");
        }

        _retainCount--;
    }
}
