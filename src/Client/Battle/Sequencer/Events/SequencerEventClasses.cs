using Corvel.ActionSequencer;

/// <summary>
/// The event classes that sequence data may name, with their parameter records and containers.
/// Every event class registers here; nothing else can be made from a name.
/// </summary>
public static class SequencerEventClasses
{
    public static readonly ClassRegistry<ISequencerEvent> Events = new();
    public static readonly ClassRegistry<BasicEventParmaeter> Parameters = new();
    public static readonly ClassRegistry<SequencerParameterContainer> Containers = new();

    /// <summary>The enumerations that parameter records hold, by full name, for the binary form.</summary>
    public static readonly Dictionary<string, Type> Enumerations = new(StringComparer.Ordinal);

    static SequencerEventClasses() => GameEventClasses.Register();

    public static void Register<TEvent, TParameter, TContainer>()
        where TEvent : class, ISequencerEvent, new()
        where TParameter : BasicEventParmaeter, new()
        where TContainer : SequencerParameterContainer, new()
    {
        Events.Register<TEvent>();
        Parameters.Register<TParameter>();
        Containers.Register<TContainer>();
    }

    public static void RegisterEnumeration<TEnum>()
        where TEnum : struct, Enum => Enumerations[ClassRegistry<object>.NameOf(typeof(TEnum))] = typeof(TEnum);
}
