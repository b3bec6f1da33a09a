/// <summary>How many cells a weapon card's mesh has across (x) and down (y).</summary>
public struct CardSubdivision
{
    public int x;
    public int y;

    public CardSubdivision(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
