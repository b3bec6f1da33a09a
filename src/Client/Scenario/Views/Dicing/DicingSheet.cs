/// <summary>One pose of a diced picture: its size in pixels and its grid of cell numbers, row by row from the top.</summary>
public class DicingSheet
{
    public string name = "";
    public int width;
    public int height;
    public int columns;
    public int rows;
    public int[] cells = [];
}
