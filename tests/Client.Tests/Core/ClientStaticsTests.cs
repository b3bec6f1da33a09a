/*
 * Compares the static fields found by reflection in GameData's assembly with the Resets and Kept
 * lists of ClientStatics. MutableStatics does the finding, and two tests check the lists against
 * it in both directions, so a new mutable static fails here until it is listed or KeptByRule
 * covers it. The reset test takes the state after one ResetAll as its measure, changes what
 * Changed can alter, resets again and compares. As it works on the live statics, it puts the old
 * values back at the end, through Refill for collections.
 */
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
    /// <summary>
    /// DeclaredOnly ties a field to the type that declares it, so a base class's static does not
    /// turn up again under its subclasses.
    /// </summary>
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

        // In turn: a listed field that has become constant or read-only, one named twice within a
        // list or across both, and a reset of something the rule already keeps.
        Assert.Empty(all.Where(field => !mutable.Contains(field)).Select(Name));
        Assert.Empty(all.GroupBy(field => field).Where(group => group.Count() > 1).Select(group => Name(group.Key)));
        Assert.Empty(reset.Where(ClientStatics.KeptByRule).Select(Name));
        Assert.All(ClientStatics.Kept, entry => Assert.False(string.IsNullOrWhiteSpace(entry.reason)));
    }

    /// <summary>
    /// Resets twice: the first gives the resting values, the second has to bring the changed fields
    /// back to them.
    /// </summary>
    [Fact]
    public void A_reset_puts_back_every_field_it_lists()
    {
        var fields = ClientStatics.Resets.Select(entry => ClientStatics.Find(entry.holder, entry.field)).ToList();
        // For a collection this holds the instance and not its contents, which is why the items
        // are copied separately below.
        var before = fields.ToDictionary(field => field, field => field.GetValue(null));
        // The game's own collections are emptied for the test (a read-only field keeps its instance) and filled
        // again afterwards with what they held.
        var held = fields
            .Where(field => IsCollection(before[field]))
            .ToDictionary(field => field, field => Items(before[field]!));
        try
        {
            foreach (var field in held.Keys)
                ClientStatics.Clear(before[field]!);
            ClientStatics.ResetAll();
            var rested = fields.ToDictionary(field => field, field => field.GetValue(null));
            // Comparing two resets shows that they agree, not that they are right, so two resting
            // values are also checked outright.
            Assert.Equal(long.MinValue, ServerTime.lastSignedEpochTime);
            Assert.Equal("", Nemor.StartupFailure.reason);

            var changed = new List<FieldInfo>();
            foreach (var field in fields)
                if (Changed(field.FieldType, field.GetValue(null)) is (true, var value))
                {
                    // Changed returns a collection it added to as the same instance. Writing that
                    // back is needless, and on a read-only static it would throw.
                    if (!ReferenceEquals(value, field.GetValue(null)))
                        field.SetValue(null, value);
                    changed.Add(field);
                }
            // Fields of a kind Changed cannot handle are skipped, so this keeps the test from
            // passing on next to nothing: of 10 fields, at least 6 must have changed.
            Assert.True(changed.Count > fields.Count / 2, $"only {changed.Count} of {fields.Count} could be changed");
            Assert.Empty(held.Keys.Where(field => field.IsInitOnly && !changed.Contains(field)).Select(Name));

            ClientStatics.ResetAll();

            // A collection has to be empty and still the instance it was after the first reset;
            // other values have to equal their resting value.
            var faults = changed
                .Where(field =>
                    IsCollection(field.GetValue(null))
                        ? Items(field.GetValue(null)!).Count != 0
                            || !ReferenceEquals(field.GetValue(null), rested[field])
                        : !Equals(field.GetValue(null), rested[field])
                )
                .Select(Name)
                .ToList();
            Assert.True(faults.Count == 0, "left as they were by a reset: " + string.Join(", ", faults));
        }
        finally
        {
            // Runs after a failed assertion too, as later tests share these fields. Read-only
            // fields cannot be assigned, so their instance stays and its items are put back.
            foreach (var (field, value) in before)
                if (!field.IsInitOnly)
                    field.SetValue(null, value);
            foreach (var (field, items) in held)
                Refill(before[field]!, items);
        }
    }

    /// <summary>
    /// The declared type decides: arrays, immutable collections and read-only interfaces do not
    /// count. The last check shows that the scan finds a real field of this kind.
    /// </summary>
    [Fact]
    public void A_read_only_field_of_a_collection_that_a_game_fills_counts_as_mutable()
    {
        Assert.True(ClientStatics.IsMutableCollection(typeof(Dictionary<string, int>)));
        Assert.True(ClientStatics.IsMutableCollection(typeof(List<string>)));
        Assert.True(ClientStatics.IsMutableCollection(typeof(HashSet<string>)));
        Assert.False(ClientStatics.IsMutableCollection(typeof(string[])));
        Assert.False(ClientStatics.IsMutableCollection(typeof(System.Collections.Immutable.ImmutableList<string>)));
        Assert.False(ClientStatics.IsMutableCollection(typeof(IReadOnlyList<string>)));
        Assert.Contains(typeof(SmashEngine.SmashCollider).GetField("hit_hurt_pairs", Statics), MutableStatics());
    }

    /// <summary>
    /// Constants are left out, and read-only fields too unless their type is a mutable collection.
    /// The filter on '&lt;' looks at type names, so closure classes drop out while the backing
    /// field of a settable static property stays in.
    /// </summary>
    static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameData)
            .Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field =>
                !field.IsLiteral && (!field.IsInitOnly || ClientStatics.IsMutableCollection(field.FieldType))
            );

    static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    // A different value of the field's type, where one can be made without knowing the type.
    static (bool, object?) Changed(Type type, object? value)
    {
        // The first part of the result tells whether a value could be made; the second differs
        // from the current one, or is the same collection with an element added.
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
        // An empty nullable gets its inner type's default, so an int? goes from null to 0; a
        // filled one goes to null.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return value is null ? (true, Activator.CreateInstance(inner)) : (true, null);
        // Tested before the general class case, since a delegate put there should be one that can
        // be called.
        if (typeof(Delegate).IsAssignableFrom(type))
            return value is null ? (true, NoOp(type)) : (true, null);
        // Judged by the value, so a collection field that is null passes on to the class case
        // below.
        if (IsCollection(value))
        {
            // One element more, of a kind made as a field's value is.
            var add = value!.GetType().GetMethods().FirstOrDefault(method => method.Name == "Add");
            // A Dictionary<string, int> gets the key "x" and the value 7, as Made runs the types'
            // defaults through Changed.
            var made = add?.GetParameters().Select(parameter => Made(parameter.ParameterType)).ToArray();
            if (made == null || made.Length == 0 || made[0] == null)
                return (false, null);
            add!.Invoke(value, made);
            return (true, value);
        }
        // An object nothing uses stands for whatever the game put there.
        if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters)
            return value is null ? (true, RuntimeHelpers.GetUninitializedObject(type)) : (true, null);
        // Enums, other structs, interfaces and abstract classes end here, and the reset test
        // leaves such fields out.
        return (false, null);
    }

    // A value of the type for a collection's new element: of an abstract class, one of its own classes stands in
    // (a generic one made over object).
    static object? Made(Type type) =>
        type == typeof(Type) ? typeof(object)
        : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
        : type.IsAbstract && type.IsClass
            ? type
                .Assembly.GetTypes()
                .Select(Closed)
                .Where(sub => sub != null && sub.IsSubclassOf(type) && !sub.IsAbstract)
                .Select(sub => RuntimeHelpers.GetUninitializedObject(sub!))
                .FirstOrDefault()
        : Changed(type, type.IsValueType ? Activator.CreateInstance(type) : null) is (true, var made) ? made
        : type.IsValueType ? Activator.CreateInstance(type)
        : null;

    /// <summary>
    /// Fills a generic type's parameters with object. A constraint that object does not meet, such
    /// as struct, makes MakeGenericType throw; the null returned then is filtered out by Made.
    /// </summary>
    static Type? Closed(Type type)
    {
        if (!type.ContainsGenericParameters)
            return type;
        try
        {
            return type.MakeGenericType([.. type.GetGenericArguments().Select(_ => typeof(object))]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static bool IsCollection(object? value) => value != null && ClientStatics.IsMutableCollection(value.GetType());

    /// <summary>
    /// A copy, because the collection itself is cleared afterwards.
    /// </summary>
    static List<object?> Items(object collection) => [.. ((IEnumerable)collection).Cast<object?>()];

    // Puts back what a collection held: a dictionary's pairs by key and value, any other's elements one by one.
    static void Refill(object collection, List<object?> items)
    {
        // Removes what the test added before the old items return.
        ClientStatics.Clear(collection);
        foreach (var item in items)
        {
            var type = item?.GetType();
            // A pair of "a" and 1 becomes Add("a", 1), while a list's "a" becomes Add("a"). The
            // number of arguments then picks the overload. A null item has no type and is passed
            // as it is.
            object?[] arguments =
                type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
                    ? [type.GetProperty("Key")!.GetValue(item), type.GetProperty("Value")!.GetValue(item)]
                    : [item];
            collection
                .GetType()
                .GetMethods()
                .First(method => method.Name == "Add" && method.GetParameters().Length == arguments.Length)
                .Invoke(collection, arguments);
        }
    }

    /// <summary>
    /// Compiles a lambda with the delegate's own parameters that returns the default of its return
    /// type: 0 for a Func&lt;int&gt;, nothing for an Action.
    /// </summary>
    static Delegate NoOp(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
