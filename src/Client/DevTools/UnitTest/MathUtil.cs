/*
 * Puts test methods and suite children in random order for TestCase and TestSuite, shuffling their
 * lists in place.
 */
namespace SceneUnitTest;

/// <summary>Small helpers of the in-game tests: a shuffle, a clamp and a coin toss.</summary>
public static class MathUtil
{
    public static void Shuffle<T>(IList<T> list)
    {
        var random = new Random(Environment.TickCount);
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            // Lowered after the draw, n is the last open slot; k may equal it, leaving that
            // element in place.
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static T Clamp<T>(T pMin, T pMax, T pValue)
        where T : IComparable<T>
    {
        if (pValue.CompareTo(pMin) < 0)
        {
            return pMin;
        }
        return pValue.CompareTo(pMax) <= 0 ? pValue : pMax;
    }

    public static bool RandomBoolean() => new Random(Environment.TickCount).Next(2) != 0;
}
