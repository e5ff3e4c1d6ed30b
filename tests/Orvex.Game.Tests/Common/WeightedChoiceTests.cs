/*
 * Draws many indices from a weighted config with a seeded random source and checks how often each
 * one comes up. Counts starts a fresh source on each call, so equal weights and an equal seed must
 * repeat the same picks. The edit test instead keeps one config and one source across two picks.
 */
using Orvex.Common;
using Orvex.Engine.Mathematics;

namespace Orvex.Game.Tests.Common;

public class WeightedChoiceTests
{
    private static WeightedRandomConfig Weights(params int[] values) =>
        new() { weights = values.Select(v => new WeightedRandomConfig.Weight { name = v.ToString(), weight = v }).ToArray() };

    private static int[] Counts(WeightedRandomConfig config, int draws, int seed = 11)
    {
        var random = new RandomSource(seed);
        var counts = new int[config.weights.Length];
        for (int i = 0; i < draws; i++)
        {
            counts[config.GetRandomIndex(random)]++;
        }

        return counts;
    }

    [Fact]
    public void IndicesComeInProportionToTheirWeightsAndTheSameSeedGivesTheSamePicks()
    {
        // Weights 1 and 3 give index 0 a quarter of the draws, 2000 of 8000, and the band allows
        // 200 either way.
        var counts = Counts(Weights(1, 3), 8000);
        Assert.InRange(counts[0], 1800, 2200);
        Assert.Equal(counts, Counts(Weights(1, 3), 8000));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 0, 4 }, 2)]
    [InlineData(new[] { -5, 1 }, 1)]
    [InlineData(new[] { 3, -100, 0 }, 0)]
    public void ZeroAndNegativeWeightsAreNeverPickedAndAllZeroGivesTheFirst(int[] weights, int only)
    {
        var counts = Counts(Weights(weights), 200);
        Assert.Equal(200, counts[only]);
    }

    [Fact]
    public void WeightsWhoseTotalPassesTheIntegerRangeDoNotOverflow()
    {
        var config = Weights(int.MaxValue, int.MaxValue, int.MaxValue);
        var counts = Counts(config, 3000);

        // The long factor keeps the expected sum from being computed in int. Three equal weights
        // share 3000 draws, about 1000 each.
        Assert.Equal(3L * int.MaxValue, config.Sum);
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void AWeightEditedWhileTheGameRunsCountsAtTheNextPick()
    {
        var config = Weights(1, 0);
        var random = new RandomSource(5);
        Assert.Equal(0, config.GetRandomIndex(random));

        // A total or table kept from the first pick would still return index 0 here.
        config.weights[0].weight = 0;
        config.weights[1].weight = 2;
        Assert.Equal(1, config.GetRandomIndex(random));
        Assert.Equal(2, config.Sum);
    }
}
