namespace Corvel.HTN;

/// <summary>A precondition evaluated against a planning world.</summary>
public interface IDecorator<in W>
{
    bool Evaluate(W w);

    void SetParameter(object obj);
}
