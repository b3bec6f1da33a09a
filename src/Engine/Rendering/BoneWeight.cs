namespace Engine;

/// <summary>Up to four bones that move a vertex, with weights summing to 1.</summary>
[Serializable]
public struct BoneWeight
{
    public int boneIndex0;
    public int boneIndex1;
    public int boneIndex2;
    public int boneIndex3;
    public float weight0;
    public float weight1;
    public float weight2;
    public float weight3;
}
