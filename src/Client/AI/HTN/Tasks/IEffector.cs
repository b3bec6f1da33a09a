namespace Corvel.HTN;

/// <summary>A change applied to a planning world.</summary>
public interface IEffector<in W>
{
    void Apply(W w);

    void SetParameter(object obj);
}
