/*
 * Lends GValueStack members from ScratchPool's ring; a stack is emptied when fetched, not when
 * released, and its Id is its ring index.
 */
namespace Velloq;

public sealed class GValueStackPool : ScratchPool<GValueStack>
{
    public GValueStackPool(int count)
        : base(count, i => new GValueStack { Id = i }) { }

    protected override bool IsFree(GValueStack member) => member.IsInPool;

    protected override void SetFree(GValueStack member, bool free) => member.IsInPool = free;

    protected override void Empty(GValueStack member) => member.Clear();
}
