namespace Engine;

/// <summary>One property value: a float, a vector (colours are vectors), a matrix, a texture or an array of floats.</summary>
public readonly struct MaterialValue
{
    private MaterialValue(
        MaterialPropertyKind kind,
        Vector4 vector,
        Matrix4x4 matrix,
        Texture? texture,
        float[]? floatArray = null
    )
    {
        this.kind = kind;
        this.vector = vector;
        this.matrix = matrix;
        this.texture = texture;
        this.floatArray = floatArray;
    }

    public MaterialPropertyKind kind { get; }

    /// <summary>The vector value; a float sits in x.</summary>
    public Vector4 vector { get; }

    public Matrix4x4 matrix { get; }

    public Texture? texture { get; }

    /// <summary>The values of an array property, this value's own copy; none for the other kinds.</summary>
    public float[]? floatArray { get; }

    public float floatValue => vector.x;

    public static MaterialValue Of(float value) =>
        new(MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f), default, null);

    public static MaterialValue Of(Vector4 value) => new(MaterialPropertyKind.Vector, value, default, null);

    public static MaterialValue Of(Matrix4x4 value) => new(MaterialPropertyKind.Matrix, default, value, null);

    public static MaterialValue Of(Texture? value) => new(MaterialPropertyKind.Texture, default, default, value);

    /// <summary>A copy of <paramref name="values"/>, so that the caller may go on changing its own array.</summary>
    public static MaterialValue Of(float[] values)
    {
        float[] copy = [.. values];
        return new(
            MaterialPropertyKind.FloatArray,
            new Vector4(copy.Length > 0 ? copy[0] : 0f, 0f, 0f, 0f),
            default,
            null,
            copy
        );
    }
}
