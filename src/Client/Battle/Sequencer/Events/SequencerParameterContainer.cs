using Engine;

/// <summary>A data asset holding one event's parameter record.</summary>
public abstract class SequencerParameterContainer : Asset
{
    public virtual object Parameter => null;

    // Our sequence files are read as text, not as engine assets: the reader puts the record it decoded into the
    // container here, and nothing else writes it.
    internal abstract void Store(object record);
}
