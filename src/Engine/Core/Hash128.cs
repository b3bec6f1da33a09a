using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// A 128-bit content hash, written as 32 lowercase hex digits. The all-zero value means "no hash".
/// <see cref="Compute(ReadOnlySpan{byte})"/> is MD5 of the bytes: a fingerprint for content, not a security measure.
/// </summary>
public readonly struct Hash128 : IEquatable<Hash128>, IComparable<Hash128>
{
    private const int HexLength = 32;

    public Hash128(ulong high, ulong low)
    {
        this.high = high;
        this.low = low;
    }

    public ulong high { get; }

    public ulong low { get; }

    /// <summary>False for the all-zero value.</summary>
    public bool isValid => high != 0 || low != 0;

    public static Hash128 Compute(ReadOnlySpan<byte> data)
    {
        Span<byte> digest = stackalloc byte[16];
        MD5.HashData(data, digest);
        return FromBytes(digest);
    }

    /// <summary>The hash of a text's UTF-8 bytes.</summary>
    public static Hash128 Compute(string text) => Compute(Encoding.UTF8.GetBytes(text));

    /// <summary>Reads 32 hex digits; anything else gives the zero value.</summary>
    public static Hash128 Parse(string? text)
    {
        if (text is null || text.Length != HexLength)
            return default;
        if (
            !ulong.TryParse(
                text.AsSpan(0, 16),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var high
            )
            || !ulong.TryParse(
                text.AsSpan(16),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var low
            )
        )
            return default;
        return new Hash128(high, low);
    }

    private static Hash128 FromBytes(ReadOnlySpan<byte> digest) =>
        new(
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(digest),
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(digest[8..])
        );

    public bool Equals(Hash128 other) => high == other.high && low == other.low;

    public override bool Equals(object? obj) => obj is Hash128 other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(high, low);

    public int CompareTo(Hash128 other) => high != other.high ? high.CompareTo(other.high) : low.CompareTo(other.low);

    public static bool operator ==(Hash128 a, Hash128 b) => a.Equals(b);

    public static bool operator !=(Hash128 a, Hash128 b) => !a.Equals(b);

    public static bool operator <(Hash128 a, Hash128 b) => a.CompareTo(b) < 0;

    public static bool operator >(Hash128 a, Hash128 b) => a.CompareTo(b) > 0;

    public override string ToString() =>
        high.ToString("x16", CultureInfo.InvariantCulture) + low.ToString("x16", CultureInfo.InvariantCulture);
}
