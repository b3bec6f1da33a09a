namespace Corvel.HTN;

/// <summary>A change applied to a planning world.</summary>
public interface IEffector<W>
{
    void Apply(W w);

    void SetParameter(object obj);
}
