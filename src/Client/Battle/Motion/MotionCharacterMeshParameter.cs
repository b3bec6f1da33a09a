using Engine;

/// <summary>A named mesh of a character.</summary>
[Serializable]
public class MotionCharacterMeshParameter
{
    public string Name;
    public Mesh Mesh;
}
