/*
 * Checks the static rules that pick a draw's cut-in, spark and promotion, and the weighted picker
 * in LotteryAnimationState. The rules take plain arguments and return an enum or set a flag on the
 * given view model, so no scene or engine host is built. What ties the tests together is the
 * shared random source: the constructor seeds it before each test and Dispose seeds it again, so
 * rolled results repeat from run to run.
 */
using Engine;
using Nemor;
using CutIn = Nemor.ViewModel.LotteryMovieVek.CutInType;
using Spark = Nemor.ViewModel.LotteryMovieVek.SparkEffectType;

namespace Client.Tests.Lottery;

/// <summary>How a draw's reveal is staged: the weighted choice and the cut-in, spark and promotion rules.</summary>
public sealed class LotteryAnimationChoiceTests : System.IDisposable
{
    /// <summary>
    /// With weights 3 and 1 the rarer value is expected in 0.25 of the draws; over 2000 draws the
    /// standard deviation is about 0.01, so the accepted band of 0.2 to 0.3 leaves some five
    /// deviations on either side.
    /// </summary>
    private const int Draws = 2000;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from the same seed
    /// whatever ran before it.
    /// </summary>
    public LotteryAnimationChoiceTests() => RandomSource.shared.Reseed(7);

    public void Dispose() => RandomSource.shared.Reseed(0);

    [Fact]
    public void A_weighted_draw_follows_the_shares_gives_one_weight_always_and_an_empty_one_its_default()
    {
        var random = new LotteryAnimationState.WeightedRandom<int>();
        random.SetDefaultValue(-1);
        Assert.Equal(-1, random.GetNextValue());
        random.AddWeight(3, 7);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(7, random.value));
        random.AddWeight(1, 8);
        // The stored costs are running totals: weights 3 and 1 become 3 and 4, and a value's share
        // is its step up from the total before it, here (4 - 3) / 4.
        Assert.Equal([3f, 4f], random.weights.Select(w => w.cost));
        var eights = Enumerable.Range(0, Draws).Count(_ => random.GetNextValue() == 8);
        Assert.InRange(eights / (double)Draws, 0.2, 0.3);
        random.Clear();
        Assert.Equal((-1, 0f), (random.GetNextValue(), random.totalCost));
    }

    [Theory]
    [InlineData(5, 1u, CutIn.Special2, Spark.Special2)]
    [InlineData(4, 5u, CutIn.Special1, Spark.Special1)]
    [InlineData(3, 5u, CutIn.Normal, Spark.Normal)]
    public void An_ensured_draw_is_staged_by_its_ensured_rarity(int ensured, uint maxRarity, CutIn cutIn, Spark spark)
    {
        // The rows set the ensured rarity against the highest one (5 with 1, 3 with 5), so a rule
        // that read the highest rarity would give another result.
        Assert.Equal(cutIn, LotteryAnimationVEKState.GetVEKCutInType(true, ensured, maxRarity));
        Assert.Equal(spark, LotteryAnimationVEKState.GetVEKSparkEffectType(true, ensured, maxRarity, CutIn.Normal));
    }

    [Fact]
    public void The_spark_never_ranks_below_the_cut_in_and_rarity_four_never_gets_the_grandest()
    {
        for (var i = 0; i < Draws; i++)
        {
            Assert.Equal(CutIn.Normal, LotteryAnimationVEKState.GetVEKCutInType(false, 0, 3));
            var four = LotteryAnimationVEKState.GetVEKCutInType(false, 0, 4);
            var fourSpark = LotteryAnimationVEKState.GetVEKSparkEffectType(false, 0, 4, four);
            Assert.NotEqual(Spark.Special2, fourSpark);
            Assert.True((int)fourSpark >= (int)four);
            var five = LotteryAnimationVEKState.GetVEKCutInType(false, 0, 5);
            Assert.True((int)LotteryAnimationVEKState.GetVEKSparkEffectType(false, 0, 5, five) >= (int)five);
        }
    }

    [Theory]
    [InlineData(Spark.Normal, 5, false, true)]
    [InlineData(Spark.Special2, 5, false, false)]
    [InlineData(Spark.Normal, 5, true, false)]
    [InlineData(Spark.Special1, 3, false, false)]
    [InlineData(Spark.Normal, 4, false, false)]
    public void Promotion_follows_the_spark_and_the_rarity(Spark spark, int rarity, bool ensured, bool promoted)
    {
        var vek = new Nemor.ViewModel.VEK { rarity = rarity };
        LotteryAnimationVEKState.SetupVEKPromotion(spark, vek, ensured);
        Assert.Equal(promoted, vek.isPromotion);
    }

    [Fact]
    public void An_ensured_gear_draw_is_staged_by_its_rarity_and_promotes_nothing()
    {
        Assert.Equal(
            Nemor.ViewModel.LotteryMovieGear.CutInType.Normal,
            LotteryAnimationGearState.GetGearCutIntype(true, 3)
        );
        var gear = new Nemor.ViewModel.Gear { rarity = 5 };
        LotteryAnimationGearState.SetupGearPromotion(
            Nemor.ViewModel.LotteryMovieGear.SparkEffectType.Normal,
            gear,
            true
        );
        Assert.False(gear.isPromotion);
    }
}
