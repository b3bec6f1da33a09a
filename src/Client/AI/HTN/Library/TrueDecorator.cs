namespace Corvel.HTN;

public class TrueDecoratorParameter { }

/// <summary>A precondition that always passes.</summary>
public class TrueDecorator<W> : IDecorator<W>
{
    public bool Evaluate(W w) => true;

    public void SetParameter(object obj) { }
}
