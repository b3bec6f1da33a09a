using Engine;

/// <summary>
/// A culling volume as read. Two volumes are the same when they lie alike and hide the same objects in the same
/// order; their names, rotations and scales do not count.
/// </summary>
public class CityCullingRepresentation : CityObjectRepresentation
{
    public CityCullingRepresentation() { }

    public CityCullingRepresentation(string _name, Transform trs)
        : base(_name, trs) { }

    public CityGimmickRepresentation.EColliderType Type { get; set; }

    public Vector3 Size { get; set; }

    public int[] ObjectIds { get; set; }

    /// <summary>False for no object; anything but a culling volume is an invalid cast.</summary>
    public override bool Equals(object obj)
    {
        if (obj == null)
            return false;
        var other = (CityCullingRepresentation)obj;
        return Position == other.Position
            && Size == other.Size
            && Type == other.Type
            && ObjectIds.AsSpan().SequenceEqual(other.ObjectIds);
    }

    // The exclusive or does not depend on the order of the ids, which Equals does: volumes that differ only in
    // that order hash alike, as unequal values may.
    public override int GetHashCode()
    {
        var hash = 1 ^ Position.GetHashCode() ^ (int)Type ^ Size.GetHashCode();
        foreach (var id in ObjectIds)
            hash ^= id;
        return hash;
    }
}
