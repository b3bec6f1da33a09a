using Engine;

namespace Corvel.BehaviourTree;

/// <summary>The container of one record class; each node class X has a concrete XParameterContainer.</summary>
public abstract class BehaviourParameterContainer<T> : BehaviourParameterContainer
{
    /// <summary>The record, stored with the asset; read through <see cref="Parameter"/>.</summary>
    [Stored]
    protected T parameter;

    public override object Parameter => parameter;

    internal override void Store(object record) => parameter = (T)record;
}
