namespace Engine;

/// <summary>Named property values keyed by <see cref="Shader.PropertyToID"/> ids, kept in the order first set.</summary>
public sealed class MaterialProperties
{
    private readonly List<int> order = [];
    private readonly Dictionary<int, MaterialValue> values = [];

    public int count => order.Count;

    /// <summary>Grows whenever a value changes, so the device can skip unchanged uploads.</summary>
    public int version { get; private set; }

    public void SetFloat(int id, float value) => Set(id, MaterialValue.Of(value));

    public void SetVector(int id, Vector4 value) => Set(id, MaterialValue.Of(value));

    public void SetMatrix(int id, Matrix4x4 value) => Set(id, MaterialValue.Of(value));

    public void SetTexture(int id, Texture? value) => Set(id, MaterialValue.Of(value));

    public void SetFloatArray(int id, float[] values) => Set(id, MaterialValue.Of(values));

    public bool TryGet(int id, out MaterialValue value) => values.TryGetValue(id, out value);

    public bool Has(int id) => values.ContainsKey(id);

    public float GetFloat(int id) => values.TryGetValue(id, out var value) ? value.floatValue : 0f;

    public Vector4 GetVector(int id) => values.TryGetValue(id, out var value) ? value.vector : Vector4.zero;

    public Matrix4x4 GetMatrix(int id) => values.TryGetValue(id, out var value) ? value.matrix : Matrix4x4.identity;

    public Texture? GetTexture(int id) => values.TryGetValue(id, out var value) ? value.texture : null;

    /// <summary>A copy of the array set under <paramref name="id"/>; none when no array is set there.</summary>
    public float[]? GetFloatArray(int id) =>
        values.TryGetValue(id, out var value) && value.floatArray is { } array ? [.. array] : null;

    /// <summary>The id at a position in the order values were first set, for iterating without allocating.</summary>
    public int IdAt(int index) => order[index];

    public void Clear()
    {
        order.Clear();
        values.Clear();
        version++;
    }

    /// <summary>Copies every value of <paramref name="source"/> into this set.</summary>
    public void CopyFrom(MaterialProperties source)
    {
        foreach (var id in source.order)
            Set(id, source.values[id]);
    }

    private void Set(int id, MaterialValue value)
    {
        if (!values.ContainsKey(id))
            order.Add(id);
        values[id] = value;
        version++;
    }
}
