/*
 * Lends GValueList members from ScratchPool's ring; a list is emptied when fetched, not when
 * released, and its Id is its ring index.
 */
namespace Velloq;

public sealed class GValueListPool : ScratchPool<GValueList>
{
    public GValueListPool(int count)
        : base(count, i => new GValueList { Id = i }) { }

    protected override bool IsFree(GValueList member) => member.IsInPool;

    protected override void SetFree(GValueList member, bool free) => member.IsInPool = free;

    protected override void Empty(GValueList member) => member.Clear();
}
