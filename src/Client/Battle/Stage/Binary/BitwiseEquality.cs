using System.Runtime.InteropServices;

namespace BinaryUtils;

/// <summary>
/// Equality of plain values by their bytes, for pools that must give back exactly what was stored: negative zero
/// and every NaN pattern keep their own entries.
/// </summary>
public sealed class BitwiseEquality<T> : IEqualityComparer<T>
    where T : unmanaged
{
    public bool Equals(T x, T y) => Bytes(ref x).SequenceEqual(Bytes(ref y));

    public int GetHashCode(T obj)
    {
        var hash = new HashCode();
        hash.AddBytes(Bytes(ref obj));
        return hash.ToHashCode();
    }

    private static ReadOnlySpan<byte> Bytes(ref T value) =>
        MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref value, 1));
}
