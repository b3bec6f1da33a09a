using Engine;

/// <summary>The data asset of a diced picture, which a renderer references; filled from a <see cref="Dicing"/>.</summary>
public class Dicing2 : Asset
{
    public int xsize;
    public int ysize;
    public int padding;
    public DicingAtlas[] atlas = [];
    public DicingCell[] cells = [];
    public DicingSheet[] sheets = [];

    /// <summary>Takes the record's six fields; the arrays are shared.</summary>
    public void CopyFrom(Dicing dicing)
    {
        xsize = dicing.xsize;
        ysize = dicing.ysize;
        padding = dicing.padding;
        atlas = dicing.atlas;
        cells = dicing.cells;
        sheets = dicing.sheets;
    }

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
