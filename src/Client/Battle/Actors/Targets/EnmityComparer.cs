/// <summary>Orders hate entries by their value, lowest first.</summary>
public class EnmityComparer : IComparer<Enmity>
{
    public int Compare(Enmity x, Enmity y)
    {
        var a = x.Count;
        var b = y.Count;
        if (a == b)
        {
            return 0;
        }
        return a > b ? 1 : -1;
    }
}
