namespace Corvel.HTN;

/// <summary>Where a single-thread run stands: the current task and its current operator.</summary>
public class HTNState
{
    public int Index;
    public int OperatorIndex;
}
