namespace Engine;

/// <summary>One property value: a float, a vector (colours are vectors), a matrix or a texture.</summary>
public readonly struct MaterialValue
{
    private MaterialValue(MaterialPropertyKind kind, Vector4 vector, Matrix4x4 matrix, Texture? texture)
    {
        this.kind = kind;
        this.vector = vector;
        this.matrix = matrix;
        this.texture = texture;
    }

    public MaterialPropertyKind kind { get; }

    /// <summary>The vector value; a float sits in x.</summary>
    public Vector4 vector { get; }

    public Matrix4x4 matrix { get; }

    public Texture? texture { get; }

    public float floatValue => vector.x;

    public static MaterialValue Of(float value) =>
        new(MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f), default, null);

    public static MaterialValue Of(Vector4 value) => new(MaterialPropertyKind.Vector, value, default, null);

    public static MaterialValue Of(Matrix4x4 value) => new(MaterialPropertyKind.Matrix, default, value, null);

    public static MaterialValue Of(Texture? value) => new(MaterialPropertyKind.Texture, default, default, value);
}
