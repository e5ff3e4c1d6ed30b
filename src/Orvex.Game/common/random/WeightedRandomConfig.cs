#nullable disable // public fields are filled from the content file
using Orvex.Engine.Mathematics;

namespace Orvex.Common;

/// <summary>
/// Picks an index into <see cref="weights"/> with odds proportional to each weight. A negative weight counts as 0;
/// the total is taken afresh at every pick, so weights edited while the game runs count at once.
/// </summary>
public class WeightedRandomConfig
{
    public Weight[] weights = Array.Empty<Weight>();

    /// <summary>The total of the weights at the last pick (64-bit: many large weights do not overflow it).</summary>
    private long _sum;

    public long Sum => _sum;

    public int GetRandomIndex(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _sum = Total();
        long r = _sum > 0 ? UniformDraw.Below(random, _sum) : 0;
        long total = 0;
        var list = weights ?? Array.Empty<Weight>();
        for (int i = 0; i < list.Length; i++)
        {
            total += WeightAt(i);
            if (r < total)
            {
                return i;
            }
        }

        return 0;
    }

    private long Total()
    {
        long total = 0;
        for (int i = 0; i < (weights?.Length ?? 0); i++)
        {
            total += WeightAt(i);
        }

        return total;
    }

    private long WeightAt(int index) => Math.Max(0, weights[index]?.weight ?? 0);

    /// <summary>One choice and its weight.</summary>
    [Serializable]
    public class Weight
    {
        public string name;
        public int weight;
    }
}
