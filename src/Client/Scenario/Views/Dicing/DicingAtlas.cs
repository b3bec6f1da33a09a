/// <summary>One atlas texture of a diced picture; the renderers read only the size of the first.</summary>
public class DicingAtlas
{
    public int id;
    public string name = "";
    public int width;
    public int height;
}
