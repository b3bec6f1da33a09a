namespace Corvel.EQS;

/// <summary>One scoring step of a query over every candidate.</summary>
public interface IQueryTest<T>
{
    float GetScore(T target);

    void Enter(ScoreNode<T>[] nodes);

    QueryStatus Execute(ScoreNode<T>[] nodes);

    void Exit(ScoreNode<T>[] nodes);
}
