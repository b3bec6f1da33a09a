using Engine;

/// <summary>An invisible volume standing for the decoration of its culling ids; marked while a culling ray hits it.</summary>
public class CullingLocator : Behaviour
{
    public bool Culling;
    public Vector3 Size;
    public HashSet<int> CullingTargetIdHashSet = new();
    public int[] CullingTargetIds = [];

    public void AddCullingTargetId(int id) => CullingTargetIdHashSet.Add(id);

    public void Init() => CullingTargetIds = [.. CullingTargetIdHashSet];
}
