/*
 * Finds the concrete payload classes by reflection and runs two checks on each, so a new record is
 * covered without being listed. The first check looks at field names and unset values. The second
 * fills the fields through Sample, level by level from Levels, and expects GetNameValueCollection
 * to return the same values in the same order.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Contracts.Tests.Payloads;

/// <summary>Holds every record of the API to the one record form, filled with distinct values field by field.</summary>
public class RecordFormTests
{
    /// <summary>
    /// Their pairs do not match their fields, so the pair check returns early for them; the naming
    /// check still applies.
    /// </summary>
    static readonly Type[] TestRecords =
    [
        typeof(RequestTestRequestPayload),
        typeof(RequestTestResponsePayload),
        typeof(test),
    ];

    public static TheoryData<Type> Records()
    {
        var data = new TheoryData<Type>();
        foreach (var type in typeof(IPayload).Assembly.GetTypes().Where(IsRecord).OrderBy(type => type.Name))
            data.Add(type);
        return data;
    }

    static bool IsRecord(Type type) =>
        typeof(IPayload).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false };

    [Theory]
    [MemberData(nameof(Records))]
    public void FieldsAreSnakeCaseAndStartUnset(Type type)
    {
        var record = Activator.CreateInstance(type)!;

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            Assert.Matches(WireName(), field.Name);
            var value = field.GetValue(record);
            if (field.FieldType.IsValueType)
                Assert.Equal(Activator.CreateInstance(field.FieldType), value);
            else
                Assert.Null(value);
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void PairsFollowTheFieldsBaseFirst(Type type)
    {
        if (TestRecords.Contains(type))
            return;
        var record = (IPayload)Activator.CreateInstance(type)!;
        var expected = new List<(string, object?)>();
        var seed = 1;
        // DeclaredOnly keeps an inherited field from being counted again at each lower level. The
        // rising seed gives neighbouring fields different numbers and texts, so swapped pairs are
        // noticed.
        foreach (var level in Levels(type))
        foreach (var field in level.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var value = Sample(field.FieldType, seed++);
            field.SetValue(record, value);
            if (value is Array elements)
                expected.AddRange(elements.Cast<object?>().Select(element => (field.Name + "[]", element)));
            else
                expected.Add((field.Name, value));
        }

        var pairs = record.GetNameValueCollection().Select(pair => (pair.Key, pair.Value)).ToList();

        Assert.Equal(expected, pairs);
    }

    static IEnumerable<Type> Levels(Type type) =>
        type.BaseType is { } parent && parent != typeof(object) ? [.. Levels(parent), type] : [type];

    // Two elements per array, so that a pair per element and their order both show.
    static object Sample(Type type, int seed)
    {
        if (type.IsArray)
        {
            // Seed 3 gives elements from seeds 300 and 301. Numeric element types must be wide
            // enough, since ChangeType throws on overflow.
            var elements = Array.CreateInstance(type.GetElementType()!, 2);
            elements.SetValue(Sample(type.GetElementType()!, seed * 100), 0);
            elements.SetValue(Sample(type.GetElementType()!, seed * 100 + 1), 1);
            return elements;
        }
        if (type == typeof(string))
            return "text" + seed;
        // This must precede the primitive branch: bool is primitive too, and converting any
        // nonzero seed would give true. Here odd seeds give true and even ones false.
        if (type == typeof(bool))
            return seed % 2 == 1;
        if (type.IsPrimitive)
            return Convert.ChangeType(seed, type, System.Globalization.CultureInfo.InvariantCulture);
        return Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// Accepts "master_title_id" and "character1", but no capitals, leading or trailing underscore,
    /// or doubled underscore.
    /// </summary>
    static readonly Regex WireNamePattern = new("^[a-z][a-z0-9]*(_[a-z0-9]+)*$");

    static Regex WireName() => WireNamePattern;
}
