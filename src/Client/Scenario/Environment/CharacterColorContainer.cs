using Engine;

/// <summary>Progress of one character colour change: the colours it runs between, the material it tints and how far it is.</summary>
public class CharacterColorContainer
{
    public Color begin_color1 = Color.white;
    public Color end_color1 = Color.white;
    public string type = "";
    public DicingMeshRenderer dicing;
    public float time;
    public float elapsed;
    public Material mat;
}
