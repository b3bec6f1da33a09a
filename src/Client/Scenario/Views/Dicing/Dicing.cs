/// <summary>
/// A diced picture as a plain record: cells of <see cref="xsize"/> by <see cref="ysize"/> texels with
/// <see cref="padding"/> around each in the atlas, the distinct cells, and the poses as grids of cell numbers.
/// </summary>
public class Dicing
{
    public int xsize;
    public int ysize;
    public int padding;
    public DicingAtlas[] atlas = [];
    public DicingCell[] cells = [];
    public DicingSheet[] sheets = [];

    public System.Collections.Generic.List<string> GetSheetNames() => DicingSheets.Names(sheets);

    public DicingSheet GetSheet(string name) => DicingSheets.Find(sheets, name, out _);

    /// <summary>The first pose of that name and its index; the index is left as it was when there is none.</summary>
    public DicingSheet GetSheet(string name, ref int index)
    {
        var found = DicingSheets.Find(sheets, name, out var at);
        if (found is not null)
            index = at;
        return found;
    }
}
