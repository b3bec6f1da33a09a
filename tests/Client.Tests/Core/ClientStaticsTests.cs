using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Client.Tests.MasterData;

namespace Client.Tests.Core;

/// <summary>
/// Every mutable static of the client is either put back for a new game or kept on purpose, and each listed reset
/// really puts back what it names. The fields are process-wide, so these run with nothing else beside them.
/// </summary>
[Collection(MasterStatics.Name)]
public class ClientStaticsTests
{
    const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_mutable_static_is_reset_for_a_new_game_or_kept_on_purpose()
    {
        var listed = ClientStatics
            .Resets.Select(entry => ClientStatics.Find(entry.holder, entry.field))
            .Concat(ClientStatics.Kept.Select(entry => ClientStatics.Find(entry.holder, entry.field)))
            .ToHashSet();
        var faults = MutableStatics()
            .Where(field => !listed.Contains(field) && !ClientStatics.KeptByRule(field))
            .Select(Name)
            .ToList();
        Assert.True(faults.Count == 0, "neither reset for a new game nor kept: " + string.Join(", ", faults));
    }

    [Fact]
    public void Each_listed_field_is_a_mutable_static_named_once_with_a_reason_if_kept()
    {
        var mutable = MutableStatics().ToHashSet();
        var reset = ClientStatics.Resets.Select(entry => ClientStatics.Find(entry.holder, entry.field)).ToList();
        var kept = ClientStatics.Kept.Select(entry => ClientStatics.Find(entry.holder, entry.field)).ToList();
        var all = reset.Concat(kept).ToList();

        Assert.Empty(all.Where(field => !mutable.Contains(field)).Select(Name));
        Assert.Empty(all.GroupBy(field => field).Where(group => group.Count() > 1).Select(group => Name(group.Key)));
        Assert.Empty(reset.Where(ClientStatics.KeptByRule).Select(Name));
        Assert.All(ClientStatics.Kept, entry => Assert.False(string.IsNullOrWhiteSpace(entry.reason)));
    }

    [Fact]
    public void A_reset_puts_back_every_field_it_lists()
    {
        var fields = ClientStatics.Resets.Select(entry => ClientStatics.Find(entry.holder, entry.field)).ToList();
        var before = fields.ToDictionary(field => field, field => field.GetValue(null));
        try
        {
            // The game's own collections are left alone: the reset empties fresh ones in their place.
            foreach (var field in fields)
                if (before[field] is ICollection collection)
                    field.SetValue(null, Activator.CreateInstance(collection.GetType()));
            ClientStatics.ResetAll();
            var rested = fields.ToDictionary(field => field, field => field.GetValue(null));
            Assert.Equal(long.MinValue, ServerTime.lastSignedEpochTime);
            Assert.Equal("", Nemor.StartupFailure.reason);

            var changed = new List<FieldInfo>();
            foreach (var field in fields)
                if (Changed(field.FieldType, field.GetValue(null)) is (true, var value))
                {
                    field.SetValue(null, value);
                    changed.Add(field);
                }
            Assert.True(changed.Count > fields.Count / 2, $"only {changed.Count} of {fields.Count} could be changed");

            ClientStatics.ResetAll();

            var faults = changed
                .Where(field =>
                    field.GetValue(null) is ICollection collection
                        ? collection.Count != 0 || !ReferenceEquals(collection, rested[field])
                        : !Equals(field.GetValue(null), rested[field])
                )
                .Select(Name)
                .ToList();
            Assert.True(faults.Count == 0, "left as they were by a reset: " + string.Join(", ", faults));
        }
        finally
        {
            foreach (var (field, value) in before)
                field.SetValue(null, value);
        }
    }

    static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameData)
            .Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral);

    static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    // A different value of the field's type, where one can be made without knowing the type.
    static (bool, object?) Changed(Type type, object? value)
    {
        if (type == typeof(bool))
            return (true, !(bool)value!);
        if (type == typeof(int))
            return (true, (int)value! + 7);
        if (type == typeof(uint))
            return (true, (uint)value! + 7);
        if (type == typeof(long))
            return (true, (long)value! + 7);
        if (type == typeof(float))
            return (true, (float)value! + 0.5f);
        if (type == typeof(string))
            return (true, (string?)value + "x");
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return value is null ? (true, Activator.CreateInstance(inner)) : (true, null);
        if (typeof(Delegate).IsAssignableFrom(type))
            return value is null ? (true, NoOp(type)) : (true, null);
        if (value is IDictionary dictionary && type.GetGenericArguments() is [var key, _])
        {
            if (Changed(key, key.IsValueType ? Activator.CreateInstance(key) : null) is (true, { } entry))
            {
                dictionary.Add(entry, null);
                return (true, dictionary);
            }
            return (false, null);
        }
        if (value is ICollection)
            return (false, null);
        // An object nothing uses stands for whatever the game put there.
        if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters)
            return value is null ? (true, RuntimeHelpers.GetUninitializedObject(type)) : (true, null);
        return (false, null);
    }

    static Delegate NoOp(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
