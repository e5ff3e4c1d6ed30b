using Orvex.Engine.Mathematics;

namespace Orvex.Common;

/// <summary>Whole numbers drawn evenly from ranges wider than the random source's own 32-bit ranges.</summary>
internal static class UniformDraw
{
    private const int ThirtyBits = 1 << 30;

    /// <summary>A number from 0 up to but not including <paramref name="bound"/>; 0 when the bound is 1 or less.</summary>
    public static long Below(RandomSource random, long bound)
    {
        if (bound <= 1)
        {
            return 0;
        }

        if (bound <= int.MaxValue)
        {
            return random.Range(0, (int)bound);
        }

        // 62 even bits, redrawn when they fall into the last partial run of the bound so every result is as likely.
        const ulong span = 1UL << 62;
        ulong limit = span - span % (ulong)bound;
        while (true)
        {
            ulong bits = ((ulong)(uint)random.Range(0, ThirtyBits) << 32) | ((ulong)(uint)random.Range(0, ThirtyBits) << 2) | (uint)random.Range(0, 4);
            if (bits < limit)
            {
                return (long)(bits % (ulong)bound);
            }
        }
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included; <paramref name="min"/> when the range is empty.</summary>
    public static int Inclusive(RandomSource random, int min, int max) =>
        max <= min ? min : (int)(min + Below(random, (long)max - min + 1));
}
