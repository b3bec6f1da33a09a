/// <summary>A distinct cell of a diced picture; number 0 is the empty cell.</summary>
public class DicingCell
{
    public int id;
    public int atlas_id;
    public bool is_all_transparent;
}
