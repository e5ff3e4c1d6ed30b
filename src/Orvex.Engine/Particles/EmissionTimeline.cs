namespace Orvex.Engine.Particles;

/// <summary>
/// Where a playing system is in its emission cycle, and the fraction of a particle its steady rate still owes.
/// Advancing it tells how many particles are due: the rate's share of the time passed, plus every burst whose
/// time falls in it (from the cycle time before, included, to the time after, excluded).
/// </summary>
internal struct EmissionTimeline
{
    /// <summary>Cycles shorter than this are taken as this long, so a zero duration cannot spin the loop.</summary>
    public const float MinimumDuration = 0.01f;

    public float Time;
    private float rateCarry;

    public void Restart()
    {
        Time = 0f;
        rateCarry = 0f;
    }

    /// <returns>How many particles are due; <paramref name="ended"/> is set when a cycle that does not loop ran out.</returns>
    public int Advance(float deltaTime, in ParticleMainSettings main, in ParticleEmission emission, List<ParticleBurst> bursts, out bool ended)
    {
        ended = false;
        float duration = MathF.Max(main.Duration, MinimumDuration);
        float remaining = deltaTime;
        int due = 0;
        while (true)
        {
            float segmentEnd = Time + remaining;
            if (segmentEnd < duration)
            {
                due += Emit(Time, segmentEnd, emission, bursts);
                Time = segmentEnd;
                return due;
            }

            due += Emit(Time, duration, emission, bursts);
            remaining -= duration - Time;
            if (!main.Looping)
            {
                Time = duration;
                ended = true;
                return due;
            }

            Time = 0f;
            if (remaining <= 0f)
            {
                return due;
            }
        }
    }

    private int Emit(float from, float to, in ParticleEmission emission, List<ParticleBurst> bursts)
    {
        if (!emission.Enabled)
        {
            return 0;
        }

        rateCarry += MathF.Max(emission.RateOverTime, 0f) * (to - from);
        int due = (int)rateCarry;
        rateCarry -= due;
        for (int i = 0; i < bursts.Count; i++)
        {
            ParticleBurst burst = bursts[i];
            if (burst.Time >= from && burst.Time < to && burst.Count > 0)
            {
                due += burst.Count;
            }
        }

        return due;
    }
}
