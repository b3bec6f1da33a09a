/*
 * Checks weighted picking by the alias method with scripted draws in place of random ones. Pick
 * numbers the items from 0, so the picked value is also the column index.
 */
namespace Client.Tests.AI.Planning;

public class WalkerMethodTests
{
    private sealed class Draws(params int[] values) : IWalkerRandomGenerator
    {
        private int next;

        /// <summary>
        /// Ignores the bounds and hands out the scripted values in order; a draw beyond them
        /// throws.
        /// </summary>
        public int Range(int min, int max) => values[next++];
    }

    private static int Pick(float[] weights, int a, int b) =>
        new WalkerMethod<int>(Enumerable.Range(0, weights.Length).ToList(), weights.ToList(), new Draws(a, b)).Next();

    /// <summary>
    /// Weights 1, 1, 2 average 4/3, so column 0 keeps 1 / (4/3) = 0.75 of its draws: 7500 stays on
    /// 0 and 7501 goes to alias 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 1f }, 0, 3333, 0)]
    [InlineData(new[] { 1f, 1f, 1f }, 9999, 3334, 1)]
    [InlineData(new[] { 1f, 1f, 1f }, 0, 6667, 2)]
    [InlineData(new[] { 1f, 1f, 2f }, 7500, 0, 0)]
    [InlineData(new[] { 1f, 1f, 2f }, 7501, 0, 2)]
    [InlineData(new[] { 1f, 1f, 2f }, 7500, 5000, 1)]
    [InlineData(new[] { 1f, 1f, 2f }, 7501, 5000, 2)]
    [InlineData(new[] { 1f, 1f, 2f }, 9999, 9999, 2)]
    [InlineData(new[] { 3f, 1f }, 9999, 0, 0)]
    [InlineData(new[] { 3f, 1f }, 5000, 5000, 1)]
    [InlineData(new[] { 3f, 1f }, 5001, 5000, 0)]
    [InlineData(new[] { 4f }, 9999, 9999, 0)]
    public void A_draw_picks_a_column_with_b_and_its_own_or_alias_choice_with_a(
        float[] weights,
        int a,
        int b,
        int expected
    ) => Assert.Equal(expected, Pick(weights, a, b));

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0f, 0f })]
    [InlineData(new[] { 1f, -1f })]
    public void Weights_without_a_positive_sum_or_with_negatives_are_refused(float[] weights) =>
        Assert.Throws<ArgumentException>(() => new WalkerMethod<int>([0, 1], weights.ToList(), new Draws()));
}
