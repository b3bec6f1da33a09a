using Engine;

/// <summary>A data asset holding one event's parameter record.</summary>
public abstract class SequencerParameterContainer : Asset
{
    public virtual object Parameter => null;

    internal abstract void Store(object record);
}
