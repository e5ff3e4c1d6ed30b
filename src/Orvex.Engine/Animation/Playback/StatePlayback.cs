namespace Orvex.Engine.Animation.Playback;

/// <summary>Where one playing state is: its index in the layer and its normalized time now and before this update.</summary>
internal struct StatePlayback
{
    public int State;
    public double Time;
    public double Previous;

    /// <summary>Not yet tested for exit times since it became the layer's current state: an exit time already passed counts.</summary>
    public bool Fresh;

    public static StatePlayback Entering(int state) => new() { State = state, Time = 0d, Previous = 0d, Fresh = true };

    /// <summary>Whether the normalized time reached <paramref name="exitTime"/> in this update (below 1: at that point of any loop).</summary>
    public readonly bool ReachedExitTime(float exitTime)
    {
        if (Time < exitTime)
        {
            return false;
        }

        if (Fresh || exitTime >= 1f)
        {
            return true;
        }

        return Math.Floor(Time - exitTime) > Math.Floor(Previous - exitTime);
    }
}
