namespace Orvex.Engine.Async;

/// <summary>Work asked for in one frame and carried out in a later one.</summary>
internal interface IFrameRequest
{
    /// <summary>The frame in which the work was asked for.</summary>
    int RequestFrame { get; }
}

internal static class FrameRequests
{
    /// <summary>
    /// Moves the requests made before <paramref name="frame"/> from <paramref name="pending"/> into
    /// <paramref name="due"/> (cleared first), keeping the order of both lists and allocating nothing.
    /// </summary>
    public static void TakeDue<T>(List<T> pending, List<T> due, int frame) where T : IFrameRequest
    {
        due.Clear();
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            T request = pending[i];
            if (request.RequestFrame < frame)
            {
                due.Add(request);
            }
            else
            {
                pending[kept++] = request;
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
    }
}
