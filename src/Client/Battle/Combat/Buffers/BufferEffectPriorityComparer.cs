/// <summary>Orders effects by their priority.</summary>
public class BufferEffectPriorityComparer : IComparer<BufferEffect>
{
    public int Compare(BufferEffect x, BufferEffect y)
    {
        if (x.Prioirty == y.Prioirty)
        {
            return 0;
        }
        // Ascending order: priorities 1 and 3 give -1, so a sort puts the lower first.
        return x.Prioirty > y.Prioirty ? 1 : -1;
    }
}
