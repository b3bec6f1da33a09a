namespace Corvel.BehaviourTree;

/// <summary>
/// The classes that tree data may name: composites, actions and decorators, services, and the
/// parameter containers of the stored format. The library registers its own; the game registers
/// each of its nodes with its container.
/// </summary>
public static class BehaviourClasses
{
    public static readonly ClassRegistry<Node> Nodes = new();
    public static readonly ClassRegistry<IService> Services = new();
    public static readonly ClassRegistry<BehaviourParameterContainer> Containers = new();

    static BehaviourClasses()
    {
        Nodes.Register<SelectorNode>();
        Nodes.Register<InterruptableSelectorNode>();
        Nodes.Register<GateSelectorNode>();
        Nodes.Register<SequencerNode>();
        Nodes.Register<OmitableSequencerNode>();
        Nodes.Register<WhileSequencerNode>();
        Nodes.Register<GateSequencerNode>();
        Nodes.Register<ParallelNode>();
        Services.Register<BehaviourTreeService>();
        Containers.Register<BehaviourTreeServiceParameterContainer>();
        GameNodeClasses.Register();
    }

    /// <summary>Registers a game action or decorator with the container of its parameter record.</summary>
    public static void RegisterNode<TNode, TContainer>()
        where TNode : Node, new()
        where TContainer : BehaviourParameterContainer, new()
    {
        Nodes.Register<TNode>();
        Containers.Register<TContainer>();
    }

    /// <summary>Registers a game service with the container of its parameter record.</summary>
    public static void RegisterService<TService, TContainer>()
        where TService : class, IService, new()
        where TContainer : BehaviourParameterContainer, new()
    {
        Services.Register<TService>();
        Containers.Register<TContainer>();
    }

    /// <summary>Whether the name is a registered composite (a node that is neither action nor decorator).</summary>
    public static bool IsComposite(string name) =>
        Nodes.TryGet(name, out var entry)
        && !typeof(ActionNode).IsAssignableFrom(entry.Type)
        && !typeof(DecoratorNode).IsAssignableFrom(entry.Type);

    /// <summary>Whether the name is a registered action.</summary>
    public static bool IsAction(string name) =>
        Nodes.TryGet(name, out var entry) && typeof(ActionNode).IsAssignableFrom(entry.Type);

    /// <summary>Whether the name is a registered decorator.</summary>
    public static bool IsDecorator(string name) =>
        Nodes.TryGet(name, out var entry) && typeof(DecoratorNode).IsAssignableFrom(entry.Type);

    internal static Node CreateComposite(string name)
    {
        if (!IsComposite(name))
            throw new InvalidOperationException("behaviour composite class not found: " + name);
        Nodes.TryGet(name, out var entry);
        return entry.Create();
    }

    internal static IService CreateService(string name)
    {
        if (!Services.TryGet(name, out var entry))
            throw new InvalidOperationException("behaviour service class not found: " + name);
        return entry.Create();
    }
}
