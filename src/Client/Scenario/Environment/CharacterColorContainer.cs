using Engine;

/// <summary>Progress of one character colour change: the colours it runs between and how far it is.</summary>
public class CharacterColorContainer
{
    public Color begin;
    public Color end;
    public float elapsed;
    public float time;
    public string type = "linear";
}
