namespace Corvel.HTN;

/// <summary>
/// The operator, decorator and effector classes a configuration may name, by full class name.
/// Generic classes are registered open and closed over the planning world when made.
/// </summary>
// A configuration is data, so it may make only the classes registered here, never any class of the process; the list
// holds every operator, decorator and effector of the game and of the library, so a name finds what a search of the
// game's classes and then the library's would find.
public static class HTNClasses
{
    private static readonly Dictionary<string, Type> classes = new(StringComparer.Ordinal);

    static HTNClasses()
    {
        Register(typeof(TrueDecorator<>));
        Register(typeof(FalseDecorator<>));
        Register(typeof(TaskCompletedDecorator<>));
        Register(typeof(IncrementEffector));
        Register(typeof(SetBooleanEffector));
        Register(typeof(TaskCompletedEffector<>));
        Register(typeof(AnimatedAttackOperator));
        Register(typeof(CheckBridgeOperator));
        Register(typeof(ChooseBridgeToCheckOperator));
        Register(typeof(GoToOperator));
        Register(typeof(NavigateToOperator));
        Register(typeof(SayOperator));
        Register(typeof(NullOperator));
    }

    /// <summary>Registers a class under its full name; a generic one also without its arity mark.</summary>
    public static void Register(Type type)
    {
        var name = type.FullName;
        classes[name] = type;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        if (tick >= 0)
            classes[name[..tick]] = type;
    }

    /// <summary>Makes the named class for world W; none when no class has the name.</summary>
    internal static T Create<T, W>(string name)
        where T : class
    {
        if (name == null || !classes.TryGetValue(name, out var type))
            return null;
        var closed = type.IsGenericTypeDefinition ? type.MakeGenericType(typeof(W)) : type;
        var made = Activator.CreateInstance(closed);
        return made as T ?? throw new InvalidCastException(name + " is not a " + typeof(T).Name);
    }
}
