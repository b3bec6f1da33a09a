namespace Engine.Text;

/// <summary>The sizes opened by size tags, innermost last. Fixed depth so that parsing allocates nothing.</summary>
internal struct SizeStack
{
    float[] sizes;
    int depth;
    float baseSize;

    public static SizeStack Create(float baseSize, float[] scratch) => new() { sizes = scratch, baseSize = baseSize };

    public readonly float Current => depth == 0 ? baseSize : sizes[depth - 1];

    public void Push(float size)
    {
        // Past the fixed depth the innermost size is replaced, which is what an unclosed chain of tags means anyway.
        if (depth == sizes.Length)
            sizes[depth - 1] = size;
        else
            sizes[depth++] = size;
    }

    public void Pop()
    {
        if (depth > 0)
            depth--;
    }
}
