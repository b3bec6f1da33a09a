namespace Corvel.EQS;

/// <summary>Produces the candidates of a query.</summary>
public abstract class Generator<T>
{
    public abstract ScoreNode<T>[] Generate();
}
