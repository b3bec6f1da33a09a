namespace BinaryUtils;

/// <summary>
/// The boolean slot of a fixed-layout record: one byte (any non-zero value is true) followed by three zero bytes,
/// so the next field starts on a multiple of four. A record holds the slot as the 32-bit word it occupies.
/// </summary>
public static class BinaryFlag
{
    public const int Width = 4;

    private const int FlagByteMask = 0xFF;

    // Records are copied as they lie in the file on a little-endian host, so the flag byte is the low byte.
    public static bool Get(int slot) => (slot & FlagByteMask) != 0;

    public static int Of(bool value) => value ? 1 : 0;

    public static void Write(Exporter exporter, bool value)
    {
        exporter.Write(value);
        exporter.Pad(Width - 1);
    }
}
