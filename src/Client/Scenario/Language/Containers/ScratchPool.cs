using System.Text;

namespace Velloq;

/// <summary>
/// A fixed ring of work containers. Fetch walks on from the member handed out last, so a released
/// member comes back only when the cursor returns to it; more members in use than the ring holds is a bug.
/// </summary>
public abstract class ScratchPool<T>
    where T : class
{
    const string INVALID_USAGE = "invalid pool usage";

    public List<T> mPool;
    public int mCurrent;
    public int mMask;

    protected ScratchPool(int count, Func<int, T> make)
    {
        mPool = Enumerable.Range(0, count).Select(make).ToList();
        mMask = count;
    }

    protected abstract bool IsFree(T member);

    protected abstract void SetFree(T member, bool free);

    protected abstract void Empty(T member);

    /// <summary>A free member, emptied and marked in use. The nesting level is not used.</summary>
    public T Fetch(int level)
    {
        var tried = -1;
        for (var attempt = 0; attempt <= mMask; attempt++)
        {
            tried = mCurrent % mMask;
            mCurrent++;
            var member = mPool[tried];
            if (!IsFree(member))
                continue;
            Empty(member);
            SetFree(member, false);
            return member;
        }
        throw new Exception(Dump(tried));
    }

    public void Release(T member)
    {
        if (IsFree(member))
            throw new Exception(INVALID_USAGE);
        SetFree(member, true);
    }

    public void Destroy()
    {
        mPool.Clear();
        mPool = null;
    }

    string Dump(int tried)
    {
        var text = new StringBuilder(INVALID_USAGE + "\n");
        for (var i = 0; i < mPool.Count; i++)
            text.Append(i == tried ? "*" : "")
                .Append(i)
                .Append(':')
                .Append(IsFree(mPool[i]) ? "True" : "False")
                .Append('\n');
        return text.ToString();
    }
}
