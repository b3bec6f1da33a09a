using Engine;

namespace Corvel.BehaviourTree;

/// <summary>A data asset holding one node's parameter record.</summary>
public abstract class BehaviourParameterContainer : Asset
{
    public abstract object Parameter { get; }

    internal abstract void Store(object record);
}
