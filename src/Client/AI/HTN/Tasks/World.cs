namespace Corvel.HTN;

/// <summary>The base of planning worlds: the names of completed tasks and a counter.</summary>
public abstract class World : IWorld<World>
{
    public HashSet<string> CompletedTasks = new(StringComparer.Ordinal);
    public int Counter;

    /// <summary>Takes a copy of the other world's completed names; the counter keeps its own value.</summary>
    public virtual void Copy(World orig)
    {
        if (orig != null)
            CompletedTasks = new HashSet<string>(orig.CompletedTasks, StringComparer.Ordinal);
    }

    /// <summary>A copy of a world, made as a new W followed by Copy.</summary>
    public static W CopyOf<W>(W orig)
        where W : World, new()
    {
        var copy = new W();
        copy.Copy(orig);
        return copy;
    }
}
