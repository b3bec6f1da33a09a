/*
 * Packs a colour into four bytes and converts implicitly to and from the float Color. Going to
 * bytes clamps and rounds, so HDR values are cut to 255, while a byte colour survives the trip to
 * Color and back. Interpolation works on the bytes directly through Mix.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A colour with one byte per channel, laid out R, G, B, A in memory (the texture pixel format).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Color32 : IEquatable<Color32>
{
    /// <summary>
    /// Field order is the memory order of a pixel, so reordering these would swap channels in pixel
    /// data.
    /// </summary>
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) =>
        new(Mix(a.r, b.r, t), Mix(a.g, b.g, t), Mix(a.b, b.b, t), Mix(a.a, b.a, t));

    /// <summary>Converts with rounding, clamping each channel to [0, 1] first.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);

    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({r}, {g}, {b}, {a})");

    /// <summary>
    /// Clamping first keeps the cast in byte range. MathF.Round takes halves to even: 0.5 gives
    /// 127.5 and so 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f);

    /// <summary>
    /// The bytes widen to int before subtracting, so falling channels work: 200 to 100 at t 0.25
    /// gives 175. The clamp catches extrapolation, as 200 to 250 at t 2 gives 300 and is held to
    /// 255.
    /// </summary>
    private static byte Mix(byte from, byte to, float t) =>
        (byte)Mathf.Clamp(MathF.Round(from + (to - from) * t), 0f, 255f);
}
