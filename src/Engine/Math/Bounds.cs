/*
 * Stores a box as centre and half-size and derives size, min and max from those two fields on
 * demand. Writes to a corner go through SetMinMax, which rebuilds both fields, and growing by a
 * point or box takes the same route. The containment, overlap and distance queries read the
 * derived corners, so they expect extents that are not negative.
 */
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // The opposite corner stays put, so both centre and extents change: a box from 0 to 4
        // given min 2 gets centre 3 and extents 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        // Extents come first because the centre is built from them. Corners 2 and 6 give extents 2
        // and centre 4; newMin must not exceed newMax on an axis, or the extent there turns
        // negative.
        extents = (newMax - newMin) * 0.5f;
        center = newMin + extents;
    }

    /// <summary>Grows the box to include the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        // Two opposite corners are enough, since the box is axis-aligned and the other six lie
        // between them.
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>Grows the size by <paramref name="amount"/> along every axis.</summary>
    public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;

    /// <summary>
    /// The amount is added to the full size, so half goes to each side: size 2 expanded by 1
    /// becomes 3.
    /// </summary>
    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        var low = min;
        var high = max;
        // Points exactly on a face count as inside.
        return point.x >= low.x
            && point.x <= high.x
            && point.y >= low.y
            && point.y <= high.y
            && point.z >= low.z
            && point.z <= high.z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var low = min;
        var high = max;
        var otherLow = other.min;
        var otherHigh = other.max;
        // Boxes overlap when their ranges meet on all three axes; merely touching faces count.
        return low.x <= otherHigh.x
            && high.x >= otherLow.x
            && low.y <= otherHigh.y
            && high.y >= otherLow.y
            && low.z <= otherHigh.z
            && high.z >= otherLow.z;
    }

    /// <summary>
    /// A point inside comes back unchanged, which makes SqrDistance 0 there.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;

    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
