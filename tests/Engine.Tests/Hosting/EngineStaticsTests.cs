/*
 * Walks the static fields of the engine's assembly by reflection to find state that would outlive
 * a host. One test demands that each writable field sits in a type listed in HostStatics.Resets or
 * carries KeptAcrossHostsAttribute. Another changes the fields it can, creates a host and compares
 * them with the values noted after ResetAll. The last repeats the idea by hand with the fog
 * settings.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Tests.Hosting;

/// <summary>
/// No state of one engine host reaches the next: every mutable static of the engine is reset with the host or says why
/// it is kept, and each reset really puts back what it holds.
/// </summary>
public class EngineStaticsTests
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Membership is by type, not by field: a static added to a listed type passes the first test,
    /// and only the second can show that its reset was forgotten.
    /// </summary>
    static readonly HashSet<Type> Holders = HostStatics.Resets.Select(entry => entry.holder).ToHashSet();

    [Fact]
    public void Every_mutable_static_is_reset_with_the_host_or_kept_on_purpose()
    {
        var faults = MutableStatics()
            .Where(field => !Holders.Contains(field.DeclaringType!) && !IsKept(field))
            .Select(Name)
            .ToList();
        Assert.True(
            faults.Count == 0,
            "reset by no host and not marked as kept across hosts: " + string.Join(", ", faults)
        );
    }

    [Fact]
    public void A_new_host_puts_back_every_field_its_holders_reset()
    {
        // Starts from the reset state, so that values left by earlier tests are not taken for the
        // expected ones.
        HostStatics.ResetAll();
        var fields = MutableStatics().Where(field => Holders.Contains(field.DeclaringType!) && !IsKept(field)).ToList();
        var rested = fields.ToDictionary(field => field, field => field.GetValue(null));
        var changed = new List<FieldInfo>();
        foreach (var field in fields)
            // A fresh reading: a struct's box is changed in place, and the rested one must stay as it was.
            if (Changed(field.FieldType, field.GetValue(null)) is (true, var value))
            {
                field.SetValue(null, value);
                changed.Add(field);
            }
        // Guards against an empty run, in which the comparison below would pass without checking
        // anything.
        Assert.NotEmpty(changed);

        using (new EngineHost(virtualTime: true)) { }

        var faults = changed.Where(field => !Equals(field.GetValue(null), rested[field])).Select(Name).ToList();
        Assert.True(faults.Count == 0, "left as they were by a new host: " + string.Join(", ", faults));
    }

    [Fact]
    public void Fog_set_by_one_game_is_gone_in_the_next()
    {
        using (new EngineHost(virtualTime: true))
        {
            WorldLighting.fog = true;
            WorldLighting.fogColor = Color.red;
        }
        using (new EngineHost(virtualTime: true))
        {
            Assert.False(WorldLighting.fog);
            Assert.Equal(Color.gray, WorldLighting.fogColor);
        }
    }

    /// <summary>
    /// Readonly fields and constants are left out, so a readonly collection is not examined even
    /// though its contents can change.
    /// </summary>
    static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(EngineHost)
            .Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral);

    // A field, the property it backs, or the event it holds.
    static bool IsKept(FieldInfo field)
    {
        if (field.IsDefined(typeof(KeptAcrossHostsAttribute)))
            return true;
        var type = field.DeclaringType!;
        var name = field.Name;
        // The attribute sits on the property, not on its backing field. For a property named rate
        // the closing bracket is at index 5, and the slice from 1 to 5 gives back rate.
        if (name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is var end and > 0)
            return type.GetProperty(name[1..end], Statics)?.IsDefined(typeof(KeptAcrossHostsAttribute)) == true;
        // A field-like event's backing field shares the event's name.
        return type.GetEvent(name, Statics)?.IsDefined(typeof(KeptAcrossHostsAttribute)) == true;
    }

    static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    // A different value of the field's type, where one can be made without knowing the type.
    static (bool, object?) Changed(Type type, object? value)
    {
        if (type == typeof(bool))
            return (true, !(bool)value!);
        if (type == typeof(int))
            return (true, (int)value! + 7);
        if (type == typeof(long))
            return (true, (long)value! + 7);
        if (type == typeof(float))
            return (true, (float)value! + 0.5f);
        if (type == typeof(double))
            return (true, (double)value! + 0.5);
        if (type == typeof(string))
            return (true, (string?)value + "x");
        // An enum with no second value cannot be changed and is skipped.
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().FirstOrDefault(other => !other.Equals(value)) is { } next
                ? (true, next)
                : (false, null);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return value is null ? (true, Activator.CreateInstance(inner)) : (true, null);
        if (typeof(Delegate).IsAssignableFrom(type))
            return value is null ? (true, NoOp(type)) : (true, null);
        // For other structs, raising one public float by 1 is enough to make the value differ.
        if (
            type.IsValueType
            && type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .FirstOrDefault(f => f.FieldType == typeof(float))
                is { } part
        )
        {
            // The value stays boxed: SetValue writes into the box, and unboxing first would lose
            // the change.
            var copy = value ?? Activator.CreateInstance(type)!;
            part.SetValue(copy, (float)part.GetValue(copy)! + 1f);
            return (true, copy);
        }
        // Types not handled above, such as collections, go unchanged, so the test says nothing of
        // them.
        return (false, null);
    }

    /// <summary>
    /// Builds a delegate of the given type that ignores its arguments and returns the default, so
    /// it can fill an empty event.
    /// </summary>
    static Delegate NoOp(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
