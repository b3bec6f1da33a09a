using Corvel.BehaviourTree;

/// <summary>Maps local ids to group ids; the first group given for an id stays.</summary>
public class RecyclableManagerComponent : BasicComponent
{
    private readonly Dictionary<int, int> mDict = new();

    public void Set(int localId, int groupId) => mDict.TryAdd(localId, groupId);

    /// <summary>The group of <paramref name="localId"/>; an unknown id fails.</summary>
    public int GetGroupId(int localId) => mDict[localId];
}
