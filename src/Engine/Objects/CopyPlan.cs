/*
 * Builds and caches one delegate per class that copies its stored fields from one instance to
 * another, and one that constructs it. Compile turns the fields listed by StoredFields into an
 * expression tree, with CopyField choosing how each is copied, and later calls for that class
 * reuse the delegate. The ValueCopier is passed in on each call, so a cached plan holds no state
 * of any single clone.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// A compiled field-by-field copy of one class's stored fields, so cloning avoids reflection per field: plain values
/// are assigned directly, object references go through the remap, and everything else through the deep copy.
/// </summary>
internal static class CopyPlan
{
    /// <summary>
    /// Concurrent because Prepare may fill it from a worker thread. Two threads racing on one class
    /// may both compile, but only one delegate is kept and both copy alike.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Action<object, object, ValueCopier>> Plans = new();
    /// <summary>
    /// A null result is cached too, so a class without a parameterless constructor is examined only
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<object>?> Makers = new();

    /// <summary>
    /// This form of GetMethod finds public methods only and throws if the name is overloaded, so
    /// Remap and Copy must each stay public and single.
    /// </summary>
    private static readonly MethodInfo RemapMethod = typeof(ValueCopier).GetMethod(nameof(ValueCopier.Remap))!;
    private static readonly MethodInfo CopyMethod = typeof(ValueCopier).GetMethod(nameof(ValueCopier.Copy))!;
    /// <summary>
    /// The flags match only a non-public static field; making Skip public would turn this lookup
    /// into null.
    /// </summary>
    private static readonly FieldInfo SkipField = typeof(ValueCopier).GetField(
        nameof(ValueCopier.Skip),
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    /// <summary>The copy for a class; value types are copied through reflection by the caller instead.</summary>
    public static Action<object, object, ValueCopier> For(Type type) => Plans.GetOrAdd(type, Compile);

    /// <summary>A compiled parameterless constructor call, or null when the class has none.</summary>
    public static Func<object>? MakerFor(Type type) =>
        Makers.GetOrAdd(type, static t =>
            t.IsValueType || t.GetConstructor(Type.EmptyTypes) is null
                ? null
                : Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(t), typeof(object))).Compile()
        );

    /// <summary>
    /// Casts both arguments once into typed locals, then appends one copy expression per field.
    /// Both objects must be of the class or derived from it, or the casts throw.
    /// </summary>
    private static Action<object, object, ValueCopier> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var copier = Expression.Parameter(typeof(ValueCopier), "copier");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        foreach (var field in StoredFields.Of(type))
            body.Add(CopyField(field, source, target, copier));
        body.Add(Expression.Empty());
        var block = Expression.Block([source, target], body);
        return Expression.Lambda<Action<object, object, ValueCopier>>(block, from, to, copier).Compile();
    }

    private static Expression CopyField(FieldInfo field, Expression source, Expression target, Expression copier)
    {
        var read = Expression.Field(source, field);
        var write = Expression.Field(target, field);
        var type = field.FieldType;
        // A string is immutable, so sharing the reference is enough; plain value types are
        // assigned without boxing.
        if (type == typeof(string) || (type.IsValueType && ValueCopier.IsPlain(type)))
            return Expression.Assign(write, read);
        // For a field f of type Door this emits target.f = (Door)copier.Remap(source.f).
        if (typeof(EngineObject).IsAssignableFrom(type))
            return Expression.Assign(write, Expression.Convert(Expression.Call(copier, RemapMethod, read), type));
        var copied = Expression.Variable(typeof(object), "copied");
        // Copy returns the Skip marker, recognised by reference, when there is nothing to assign;
        // the target field then keeps the value it already had, such as one set by its
        // constructor.
        return Expression.Block(
            [copied],
            Expression.Assign(copied, Expression.Call(copier, CopyMethod, Expression.Convert(read, typeof(object)))),
            Expression.IfThen(
                Expression.Not(Expression.ReferenceEqual(copied, Expression.Field(null, SkipField))),
                Expression.Assign(write, Expression.Convert(copied, type))
            )
        );
    }
}
