namespace Corvel.HTN;

public class FalseDecoratorParameter { }

/// <summary>A precondition that always fails.</summary>
public class FalseDecorator<W> : IDecorator<W>
{
    public bool Evaluate(W w) => false;

    public void SetParameter(object obj) { }
}
