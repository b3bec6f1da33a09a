/*
 * Compares values for the in-game tests and throws when a check does not hold, so a passing check
 * simply returns. Most checks hand both values and the sign of the relation that was found to
 * Fails, which builds an AssertException. EqualList throws a plain Exception instead, and
 * SortEqualList ends in it. TestCoroutine invokes the test method and turns the throw into a
 * failed state.
 */
using System.Globalization;

namespace SceneUnitTest;

/// <summary>The assertions of in-game tests; each failure raises, which ends the calling test method.</summary>
public static class Assert
{
    /// <summary>
    /// The sign stands between the two values: Equal(1, 2, "sum") gives "[UnitTest] Assertion
    /// failed! sum  1!=2".
    /// </summary>
    private const string Failed = "[UnitTest] Assertion failed! {2}  {0}{3}{1}";
    private const float DefaultMargin = 0.05f;

    // Held at double precision: the float margin widened to a double is a little above 0.05, and would pass a
    // difference of exactly 0.05 that must fail.
    private const double DefaultDoubleMargin = 0.05;

    public static void Equal<T>(T obj1, T obj2, string msg = "")
    {
        if (obj1 is null && obj2 is null)
        {
            return;
        }
        // The runtime type's own Equals decides, so two arrays match only when they are the same
        // object. A null on one side alone falls through to the throw.
        if (obj1 is not null && obj1.Equals(obj2))
        {
            return;
        }
        throw Fails(obj1, obj2, msg, "!=");
    }

    public static void NotEqual<T>(T obj1, T obj2, string msg = "")
    {
        if (obj1 is null && obj2 is null)
        {
            throw Fails("null", "null", msg, "==");
        }
        if (obj1 is not null && obj1.Equals(obj2))
        {
            throw Fails(obj1, obj2, msg, "==");
        }
    }

    public static void GreaterThan<T>(T obj1, T obj2, string msg = "")
        where T : IComparable<T>
    {
        if (obj1.CompareTo(obj2) <= 0)
        {
            throw Fails(obj1, obj2, msg, "<=");
        }
    }

    public static void LessThan<T>(T obj1, T obj2, string msg = "")
        where T : IComparable<T>
    {
        if (obj1.CompareTo(obj2) >= 0)
        {
            throw Fails(obj1, obj2, msg, ">=");
        }
    }

    public static void EqualFloat(float l, float r, string msg = "", float margin = DefaultMargin)
    {
        // The comparison is negated so that a NaN difference fails too. The margin is exclusive,
        // so a margin of 0 fails even equal values.
        if (!(Math.Abs(l - r) < margin))
        {
            throw Fails(l, r, msg, "!=");
        }
    }

    public static void EqualDouble(double l, double r, string msg = "", double margin = DefaultDoubleMargin)
    {
        if (!(Math.Abs(l - r) < margin))
        {
            throw Fails(l, r, msg, "!=");
        }
    }

    public static void EqualList<T>(IEnumerable<T> list1, IEnumerable<T> list2, string msg = "")
    {
        if (!list1.SequenceEqual(list2))
        {
            throw new Exception(msg);
        }
    }

    public static void SortEqualList<T>(T[] list1, T[] list2, Comparison<T> cmp, string msg = "")
    {
        // Both of the caller's arrays are reordered in place. The sort is not stable, so elements
        // that cmp ties but Equals tells apart can end up in different positions and fail the
        // comparison.
        Array.Sort(list1, cmp);
        Array.Sort(list2, cmp);
        EqualList(list1, list2, msg);
    }

    public static void True(bool isTrue)
    {
        if (!isTrue)
        {
            throw new AssertException(AssertErrorTypeEnum.Failed, "[UnitTest] Assertion test failed!");
        }
    }

    public static void Fail() => throw new AssertException(AssertErrorTypeEnum.Failed);

    public static void Fail(string in_failmsg) =>
        throw new AssertException(AssertErrorTypeEnum.Failed, "[UnitTest] Assertion failed! " + in_failmsg);

    // The values are written in their own default text form, as the device's culture writes them.
    private static AssertException Fails(object left, object right, string msg, string sign) =>
        new(AssertErrorTypeEnum.Failed, string.Format(CultureInfo.CurrentCulture, Failed, left, right, msg, sign));
}
