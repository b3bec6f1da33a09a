/// <summary>The grid of a tile or roof layer. Each cell carries its own row and column; the size is informative.</summary>
public class CityFormatSparseMatrixRepresentation : CityFormatRepresentationAbstract
{
    public int Width { get; set; }

    public int Height { get; set; }

    public CityFormatCellRepresentation[] Matrix { get; set; }
}
