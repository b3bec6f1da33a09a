using Engine;

namespace Corvel.EQS;

/// <summary>One candidate of a query: its item, running score and whether a filter has dropped it.</summary>
public class ScoreNode<T>
{
    public T Owner;
    public float Score;
    public bool Enable = true;

    /// <summary>Indexes of neighbouring candidates in the same array, for score smoothing.</summary>
    public List<int> Neighbors = new();

    public ScoreNode() { }

    public ScoreNode(T owner) => Owner = owner;

    public void Reset()
    {
        Score = 0f;
        Enable = true;
    }

    /// <summary>Red at 0 through yellow at 0.5 to green at 1.</summary>
    public Color DebugColor =>
        Score < 0.5f ? new Color(1f, 2f * Score, 0f, 1f) : new Color(2f * (1f - Score), 1f, 0f, 1f);
}
