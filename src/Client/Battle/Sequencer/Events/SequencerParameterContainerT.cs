/// <summary>The container of one record class; each event has a concrete &lt;Event&gt;ParameterContainer.</summary>
public abstract class SequencerParameterContainer<T> : SequencerParameterContainer
{
    internal T parameter;

    public override object Parameter => parameter;

    internal override void Store(object record) => parameter = (T)record;
}
