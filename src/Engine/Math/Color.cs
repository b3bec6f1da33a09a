/*
 * Holds four float channels and does arithmetic on them without clamping, so sums and products may
 * leave [0, 1]. Interpolation, the operators and Equals treat alpha like the other channels, while
 * the linear and gamma conversions leave it alone. The indexer steps through memory from r, so it
 * depends on the order of the four fields. Implicit conversions to and from Vector4 let the two
 * types mix, and the == operator relies on them.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A colour with float channels, nominally in [0, 1]; values outside are kept (for HDR tints).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>
    /// Keep these four adjacent and in this order: the indexer reaches g, b and a as offsets 1, 2
    /// and 3 from r.
    /// </summary>
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
        : this(r, g, b, 1f) { }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>Component by index, in field order.</summary>
    public float this[int index]
    {
        // Checked runs before the offset is used, because Unsafe.Add itself has no bounds check.
        // AsRef is needed since a readonly getter sees r as a read-only reference.
        readonly get => Unsafe.Add(ref Unsafe.AsRef(in r), Checked(index));
        set => Unsafe.Add(ref r, Checked(index)) = value;
    }

    /// <summary>Perceived brightness (Rec. 601 weights).</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Alpha is left out, and the result can exceed 1 for an HDR colour.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(r, MathF.Max(g, b));

    /// <summary>
    /// The curve applies to r, g and b; alpha is coverage rather than light and passes through as
    /// is.
    /// </summary>
    public readonly Color linear =>
        new(Mathf.GammaToLinearSpace(r), Mathf.GammaToLinearSpace(g), Mathf.GammaToLinearSpace(b), a);

    public readonly Color gamma =>
        new(Mathf.LinearToGammaSpace(r), Mathf.LinearToGammaSpace(g), Mathf.LinearToGammaSpace(b), a);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside [0, 1] extrapolates: from 0.2 to 0.6 with t 2 gives 1.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);

    public static Color operator *(float d, Color x) => new(x.r * d, x.g * d, x.b * d, x.a * d);

    public static Color operator /(Color x, float d) => new(x.r / d, x.g / d, x.b / d, x.a / d);

    /// <summary>
    /// Compares by Vector4's == operator, whereas Equals uses float.Equals on each channel, under
    /// which NaN equals NaN.
    /// </summary>
    public static bool operator ==(Color x, Color y) => (Vector4)x == (Vector4)y;

    public static bool operator !=(Color x, Color y) => !(x == y);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public readonly bool Equals(Color other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");

    /// <summary>
    /// The cast to uint turns a negative index into a huge number, so one comparison rejects both
    /// ends: -1 becomes 4294967295.
    /// </summary>
    private static int Checked(int index) =>
        (uint)index < 4 ? index : throw new IndexOutOfRangeException("Color has channels 0 to 3.");
}
