namespace Corvel.BehaviourTree;

/// <summary>The container of one record class; each node class X has a concrete XParameterContainer.</summary>
public abstract class BehaviourParameterContainer<T> : BehaviourParameterContainer
{
    public T parameter;

    public override object Parameter => parameter;

    internal override void Store(object record) => parameter = (T)record;
}
