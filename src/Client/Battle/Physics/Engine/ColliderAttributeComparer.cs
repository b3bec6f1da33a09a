using Attribute = SmashEngine.SmashColliderInternal.ColliderAttribute;

namespace SmashEngine;

/// <summary>Compares attributes as plain numbers; undefined values all hash to -1.</summary>
public sealed class ColliderAttributeComparer : IEqualityComparer<Attribute>
{
    public bool Equals(Attribute x, Attribute y) => (int)x == (int)y;

    public int GetHashCode(Attribute obj) => obj is >= Attribute.HIT and <= Attribute.OBSTACLES ? (int)obj : -1;
}
