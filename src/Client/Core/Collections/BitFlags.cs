namespace Corvel.Collections;

/// <summary>A fixed set of bits; bit id lives in word id / 32 at position id mod 32.</summary>
public class BitFlags
{
    public static readonly int SIZE = 32;

    public int size;
    public int[] bytes;

    public BitFlags(int size)
    {
        this.size = size;
        bytes = new int[size / SIZE + 1];
    }

    public void Put(int id) => bytes[id / SIZE] |= 1 << (id % SIZE);

    public bool Exist(int id) => (bytes[id / SIZE] & (1 << (id % SIZE))) != 0;

    public void Clear() => Array.Clear(bytes);
}
