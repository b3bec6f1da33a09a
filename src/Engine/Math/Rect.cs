/*
 * Stores a rectangle as a corner and a signed size, and derives its edges, corners and centre from
 * those four floats on demand. The edge getters order x against x + width, and y likewise, so the
 * containment and overlap tests see true minimum and maximum edges even when a size is negative.
 * The edge setters rewrite the stored fields, and the min and max corners go through them one axis
 * at a time. Equality and hashing compare the stored fields, not the area covered.
 */
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned 2D rectangle from its minimum corner (x, y) with y up; width and height may be negative.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y) { }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    public Vector2 position
    {
        readonly get => new(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        set
        {
            // Half the signed size is subtracted, so the rectangle moves without being resized:
            // with width 4, a centre x of 10 stores x = 8.
            x = value.x - width / 2f;
            y = value.y - height / 2f;
        }
    }

    /// <summary>Moving a minimum edge keeps the opposite edge in place.</summary>
    public float xMin
    {
        readonly get => MathF.Min(x, x + width);
        set
        {
            // The old maximum must be read before x is overwritten, because xMax is computed from
            // x. With x = 2 and width = 3, setting xMin to 4 gives max = 5 and width = 1; setting
            // it to 7 gives width = -2.
            var max = xMax;
            x = value;
            width = max - value;
        }
    }

    public float yMin
    {
        readonly get => MathF.Min(y, y + height);
        set
        {
            var max = yMax;
            y = value;
            height = max - value;
        }
    }

    public float xMax
    {
        readonly get => MathF.Max(x, x + width);
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => MathF.Max(y, y + height);
        set => height = value - y;
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        // Resizes the rectangle while the maximum corner stays where it was, whereas setting
        // position moves it at a constant size.
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>
    /// The arguments are not sorted: a maximum below its minimum is kept as a negative size.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) =>
        new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight) =>
        this = new Rect(newX, newY, newWidth, newHeight);

    /// <summary>True when the point lies inside; the minimum edges are inside, the maximum edges outside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: x spans
    /// 0 to 2 and 2 to 4 fail on 2 &lt; 2.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>The point at normalised coordinates (0..1 across each axis) inside the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalized) =>
        new(
            Mathf.LerpUnclamped(rectangle.x, rectangle.xMax, normalized.x),
            Mathf.LerpUnclamped(rectangle.y, rectangle.yMax, normalized.y)
        );

    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) =>
        new(
            Mathf.InverseLerp(rectangle.x, rectangle.xMax, point.x),
            Mathf.InverseLerp(rectangle.y, rectangle.yMax, point.y)
        );

    /// <summary>
    /// Exact comparison with no tolerance, unlike the == of Vector2. A rectangle with x = 0, width
    /// = 2 differs from one with x = 2, width = -2, though both span 0 to 2.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public readonly bool Equals(Rect other) =>
        x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
