namespace Corvel.MotionEngine;

/// <summary>One mesh of a character, from its file, with its materials.</summary>
[Serializable]
public class MeshConfig
{
    public string Name;
    public string File;
    public MaterialConfig[] Materials;
}
