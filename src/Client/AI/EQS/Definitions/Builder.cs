/*
 * Builds queries by reflection from definition records. CreateQuery maps the type name to an item
 * type and calls the generic CreateQueryInternal, which makes the query, its generator and its
 * tests. Both kinds of part are found in QueryClasses by name and get their fields from Fill,
 * which asks GetValue for each value. GetValue either resolves a value during the build or wraps a
 * key in a context that reads it later. The generator and tests of one query share that query's
 * Parameters object, while a nested query goes through CreateQuery again and gets its own.
 */
using System.Globalization;
using System.Reflection;
using Corvel.BehaviourTree;

namespace Corvel.EQS;

/// <summary>Turns a query definition into a ready query, making its generator and tests by class name.</summary>
public static class Builder
{
    /// <summary>
    /// Non-public fields are included, so definitions can also fill private and protected fields.
    /// </summary>
    private const BindingFlags FieldFlags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>
    /// The cast fails when the item type named in the record is not T.
    /// </summary>
    public static Query<T> BuildQuery<T>(
        QueryRootYamlRespresentation root,
        object behaviorParams,
        BlackBoard blackboard
    ) => (Query<T>)CreateQuery(root.Query, behaviorParams, blackboard);

    public static object CreateQuery(QueryYamlRepresentation record, object behaviorParams, BlackBoard blackboard)
    {
        // The null check comes first because a dictionary lookup throws its own error on a null
        // key.
        if (record.Type == null || !QueryClasses.ItemTypes.TryGetValue(record.Type, out var itemType))
            throw new InvalidOperationException("Query type not found; " + record.Type);
        // GetMethod without flags sees only public methods and throws on overloads, so
        // CreateQueryInternal must stay public and have a single form.
        var make = typeof(Builder).GetMethod(nameof(CreateQueryInternal))!.MakeGenericMethod(itemType);
        try
        {
            return make.Invoke(null, [record, behaviorParams, blackboard]);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            // Invoke wraps errors from the build; this rethrows the inner one with its stack
            // trace, so callers see the InvalidOperationException itself. The throw below is not
            // reached but satisfies the compiler.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            throw;
        }
    }

    public static Query<T> CreateQueryInternal<T>(
        QueryYamlRepresentation record,
        object behaviorParams,
        BlackBoard blackboard
    )
    {
        // The query must exist before its parts, since contexts made for their fields hold on to
        // its Parameters.
        var query = new Query<T>();
        query.SetGenerator(CreateGenerator<T>(record.Generator, behaviorParams, blackboard, query));
        if (record.Tests != null)
        {
            foreach (var test in record.Tests)
                query.AddTest(CreateQueryTest<T>(test, behaviorParams, blackboard, query));
        }
        return query;
    }

    public static Generator<T> CreateGenerator<T>(
        GeneratorYamlRepresentation record,
        object behaviorParams,
        BlackBoard blackboard,
        Query<T> query
    )
    {
        var found = QueryClasses.Classes.TryGet(record.Name, out var entry);
        // The registry holds generators and tests of every item type together, so a known name can
        // still be the wrong kind; the message then adds the class that was found.
        if (!found || !typeof(Generator<T>).IsAssignableFrom(entry.Type))
            throw new InvalidOperationException(
                "Invalid Generator; " + record.Name + " " + (found ? entry.Type.Name : "")
            );
        var generator = entry.Create();
        Fill(generator, record.Parameters, record.Name, behaviorParams, blackboard, query.Parameters);
        return (Generator<T>)generator;
    }

    public static IQueryTest<T> CreateQueryTest<T>(
        TestYamlRepresentation record,
        object behaviorParams,
        BlackBoard blackboard,
        Query<T> query
    )
    {
        if (
            !QueryClasses.Classes.TryGet(record.Name, out var entry)
            || !typeof(IQueryTest<T>).IsAssignableFrom(entry.Type)
        )
            throw new InvalidOperationException("Invalid QueryTest; " + record.Name);
        // Without parameters the test keeps the settings its constructor gave it; an empty array
        // goes on and replaces them with a new default record.
        if (record.Parameters == null)
            return (IQueryTest<T>)entry.Create();
        // Climbs to the closed QueryTest<,> base, whose second type argument is the settings type.
        // For a test deriving from QueryTest<Vector3, P>, the record made below is a P.
        var baseType = entry.Type;
        while (
            baseType != null && !(baseType.IsGenericType && baseType.GetGenericTypeDefinition() == typeof(QueryTest<,>))
        )
            baseType = baseType.BaseType;
        // A test that does not build on the parameterised base has no settings record that values could fill.
        if (baseType == null)
            throw new InvalidOperationException("Invalid QueryTest; " + record.Name);
        var parameter = Activator.CreateInstance(baseType.GetGenericArguments()[1])!;
        // Filled before it is stored: if the settings type is a struct, SetValue copies it into
        // the test, and later changes to this boxed one would be lost.
        Fill(parameter, record.Parameters, record.Name, behaviorParams, blackboard, query.Parameters);
        var test = entry.Create();
        // The field is found by its text name on the declaring base, so renaming it there breaks
        // this line only at run time.
        baseType.GetField("param", FieldFlags)!.SetValue(test, parameter);
        return (IQueryTest<T>)test;
    }

    /// <summary>
    /// Sets each named field in turn; an unknown name throws, and a repeated name keeps its last
    /// value.
    /// </summary>
    private static void Fill(
        object target,
        ParameterYamlRepresentation[] parameters,
        string ownerName,
        object behaviorParams,
        BlackBoard blackboard,
        QueryParameter queryParams
    )
    {
        if (parameters == null)
            return;
        foreach (var parameter in parameters)
        {
            var field = FindField(target.GetType(), parameter.Name)
                ?? throw new InvalidOperationException("Field not found; " + parameter.Name + " of " + ownerName);
            field.SetValue(target, GetValue(parameter, field, behaviorParams, blackboard, queryParams));
        }
    }

    /// <summary>
    /// Goes up class by class because GetField on a derived type does not return private fields of
    /// its bases. With equal names the most derived field wins.
    /// </summary>
    private static FieldInfo FindField(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, FieldFlags | BindingFlags.DeclaredOnly);
            if (field != null)
                return field;
        }
        return null;
    }

    /// <summary>The value for one field from its source; without a field, the bare value.</summary>
    public static object GetValue(
        ParameterYamlRepresentation param,
        FieldInfo field,
        object behaviorParams,
        BlackBoard blackboard,
        QueryParameter queryParams
    )
    {
        // Resolved first for every source: it is the value itself for Fixed, and a key or property
        // name for the board, query parameter and action sources.
        var raw = RawValue(param, behaviorParams, blackboard, queryParams);
        // The T of an IContext<T> field, or null for a plain field. With a context, board and
        // query parameter keys stay keys, so the read waits until Get.
        var contextOf = field == null ? null : ContextItemType(field.FieldType);
        var value = param.Source switch
        {
            ParameterYamlRepresentation.ParamSource.Fixed => raw,
            ParameterYamlRepresentation.ParamSource.Blackboard => contextOf != null
                ? raw
                : blackboard.GetAny((string)raw),
            ParameterYamlRepresentation.ParamSource.BehaviorActionProperty => ActionProperty(
                behaviorParams,
                (string)raw
            ),
            ParameterYamlRepresentation.ParamSource.QueryParameter => contextOf != null
                ? raw
                : queryParams.Get((string)raw),
            ParameterYamlRepresentation.ParamSource.Query => QueryValue(param, contextOf, behaviorParams, blackboard),
            _ => throw new InvalidOperationException(
                "Invalid ParamType; " + ((int)param.Source).ToString(CultureInfo.InvariantCulture)
            ),
        };
        // Reached for a nested parameter: its bare value becomes the raw value of the outer one.
        // An action property holding "target" can thus supply the key for an outer Blackboard
        // source.
        if (field == null)
            return value;
        // A key bound for a context is left out, since it would otherwise be parsed as the
        // context's item type.
        var converts =
            param.Source == ParameterYamlRepresentation.ParamSource.Fixed
            || (param.Source == ParameterYamlRepresentation.ParamSource.Blackboard && contextOf == null);
        // A Fixed "2.5" for an IContext<float> field is parsed as float here and wrapped in a
        // FixedValueContext<float> below.
        if (converts)
            value = Convert(value, contextOf ?? field.FieldType);
        if (contextOf == null)
            return value;
        // Constructors are picked by argument types at run time, so the order of source object
        // then key must match the context classes. An action property ends up in a fixed context
        // and keeps its build-time value.
        return param.Source switch
        {
            ParameterYamlRepresentation.ParamSource.Blackboard => Activator.CreateInstance(
                typeof(BlackboardContext<>).MakeGenericType(contextOf),
                blackboard,
                (string)value
            ),
            ParameterYamlRepresentation.ParamSource.QueryParameter => Activator.CreateInstance(
                typeof(QueryParameterContext<>).MakeGenericType(contextOf),
                queryParams,
                (string)value
            ),
            _ => Activator.CreateInstance(typeof(FixedValueContext<>).MakeGenericType(contextOf), value),
        };
    }

    /// <summary>
    /// The first one present wins, in the order Value, Values, Parameter, Query. An empty Value
    /// counts as absent, and a parameter with none of them throws.
    /// </summary>
    private static object RawValue(
        ParameterYamlRepresentation param,
        object behaviorParams,
        BlackBoard blackboard,
        QueryParameter queryParams
    )
    {
        if (!string.IsNullOrEmpty(param.Value))
            return param.Value;
        if (param.Values != null)
            return param.Values;
        if (param.Parameter != null)
            return GetValue(param.Parameter, null, behaviorParams, blackboard, queryParams);
        if (param.Query != null)
            return param.Query;
        throw new InvalidOperationException("Value/Parameter/Query are not specified for " + param.Name);
    }

    private static Type ContextItemType(Type fieldType) =>
        fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(IContext<>)
            ? fieldType.GetGenericArguments()[0]
            : null;

    private static object ActionProperty(object behaviorParams, string name)
    {
        // A query built without an action's record has no property to read: it fails as a missing one.
        var property = behaviorParams?.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException("Property not found; " + name);
        return property.GetValue(behaviorParams);
    }

    // A query bound to a context field would need a list-of-results context, which does not exist.
    private static object QueryValue(
        ParameterYamlRepresentation param,
        Type contextOf,
        object behaviorParams,
        BlackBoard blackboard
    )
    {
        if (contextOf != null)
            throw new InvalidOperationException("a nested query cannot fill the context field " + param.Name);
        // A query source whose value came as a text or a list names no query to make.
        var nested = param.Query
            ?? throw new InvalidOperationException("Value/Parameter/Query are not specified for " + param.Name);
        // The field receives the built query object, not its results. The outer query's parameters
        // are not passed on.
        return CreateQuery(nested, behaviorParams, blackboard);
    }

    // Only a parse needs a text: a list of texts or a nested query's result goes into its field as it is.
    private static object Convert(object value, Type target)
    {
        // Invariant culture keeps "1.5" the same number on machines that write decimals with a
        // comma.
        if (target == typeof(int))
            return int.Parse((string)value, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (target == typeof(float))
            return float.Parse((string)value, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (target == typeof(bool))
            return bool.Parse((string)value);
        if (target.IsEnum)
        {
            var name = (string)value;
            // Enum.Parse alone would also accept numbers and comma-separated lists; this check
            // admits only one declared name in exact case.
            if (!Enum.IsDefined(target, name))
                throw new FormatException(target.Name + " has no value " + name);
            return Enum.Parse(target, name, ignoreCase: false);
        }
        return value;
    }
}
