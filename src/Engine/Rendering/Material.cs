namespace Engine;

/// <summary>
/// A shader with property values and keywords. Materials are shared by every renderer that uses them; clone one
/// (<c>new Material(other)</c> or Instantiate) to change it for one object only.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>The conventional name of the main colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The conventional name of the main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";

    private static readonly int ColorId = Shader.PropertyToID(ColorProperty);
    private static readonly int MainTextureId = Shader.PropertyToID(MainTextureProperty);

    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    private string? keywordSet;
    private int? queue;

    public Material(Shader shader)
    {
        this.shader = shader;
        name = shader.name;
    }

    /// <summary>A copy with the same shader, queue, values and keywords.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        queue = source.queue;
        properties.CopyFrom(source.properties);
        keywords.UnionWith(source.keywords);
    }

    public Shader shader { get; set; }

    /// <summary>The draw order bucket: lower draws first. Defaults to the shader's; set -1 to return to it.</summary>
    public int renderQueue
    {
        get => queue ?? shader.renderQueue;
        set => queue = value < 0 ? null : value;
    }

    /// <summary>The values this material sets, in the order first set.</summary>
    public MaterialProperties properties { get; } = new();

    /// <summary>The main colour ("_Color"); white when unset.</summary>
    public Color color
    {
        get => HasProperty(ColorId) ? properties.GetVector(ColorId) : Color.white;
        set => properties.SetVector(ColorId, value);
    }

    /// <summary>The main texture ("_MainTex").</summary>
    public Texture? mainTexture
    {
        get => properties.GetTexture(MainTextureId);
        set => properties.SetTexture(MainTextureId, value);
    }

    public IReadOnlyCollection<string> shaderKeywords => keywords;

    /// <summary>
    /// The enabled keywords in ordinal order, joined by '|' (empty for none): one string for as long as they stay the
    /// same, so a device that keys its programs by it makes no garbage a draw.
    /// </summary>
    public string shaderKeywordSet => keywordSet ??= string.Join('|', keywords.Order(StringComparer.Ordinal));

    public bool HasProperty(string name) => properties.Has(Shader.PropertyToID(name));

    public bool HasProperty(int id) => properties.Has(id);

    /// <summary>
    /// Where a texture's coordinates start, as the vector property "{name}_Offset" that shaders add to their UVs;
    /// picks one cell of an atlas.
    /// </summary>
    public void SetTextureOffset(int id, Vector2 offset) =>
        properties.SetVector(OffsetId(id), new Vector4(offset.x, offset.y, 0f, 0f));

    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(Shader.PropertyToID(name), offset);

    public Vector2 GetTextureOffset(int id)
    {
        var offset = properties.GetVector(OffsetId(id));
        return new Vector2(offset.x, offset.y);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTextureId);
        set => SetTextureOffset(MainTextureId, value);
    }

    /// <summary>How often a texture repeats across its coordinates, as the vector property "{name}_Scale".</summary>
    public void SetTextureScale(int id, Vector2 scale) =>
        properties.SetVector(ScaleId(id), new Vector4(scale.x, scale.y, 0f, 0f));

    public Vector2 GetTextureScale(int id)
    {
        var scaleId = ScaleId(id);
        if (!properties.Has(scaleId))
            return Vector2.one;
        var scale = properties.GetVector(scaleId);
        return new Vector2(scale.x, scale.y);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTextureId);
        set => SetTextureScale(MainTextureId, value);
    }

    private static int ScaleId(int textureId) => Shader.PropertyToID(Shader.PropertyName(textureId) + "_Scale");

    private static int OffsetId(int textureId) => Shader.PropertyToID(Shader.PropertyName(textureId) + "_Offset");

    public void SetFloat(string name, float value) => properties.SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => properties.SetFloat(id, value);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => properties.SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, Vector4 value) => properties.SetVector(id, value);

    public void SetColor(string name, Color value) => properties.SetVector(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => properties.SetVector(id, value);

    public void SetTexture(string name, Texture? value) => properties.SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int id, Texture? value) => properties.SetTexture(id, value);

    public void SetMatrix(string name, Matrix4x4 value) => properties.SetMatrix(Shader.PropertyToID(name), value);

    /// <summary>Sets a float array property; the shader's array takes as many values as it holds, the rest read 0.</summary>
    public void SetFloatArray(string name, float[] values) =>
        properties.SetFloatArray(Shader.PropertyToID(name), values);

    public void SetFloatArray(int id, float[] values) => properties.SetFloatArray(id, values);

    /// <summary>
    /// Sets a vector array property, held as the vectors' components in order; the shader's vector array takes as
    /// many vectors as it holds, the rest read 0.
    /// </summary>
    public void SetVectorArray(string name, Vector4[] values) => SetVectorArray(Shader.PropertyToID(name), values);

    public void SetVectorArray(int id, Vector4[] values)
    {
        var length = values.Length * 4;
        if (vectorScratch.Length != length)
            vectorScratch = new float[length];
        for (var i = 0; i < values.Length; i++)
        {
            vectorScratch[i * 4] = values[i].x;
            vectorScratch[i * 4 + 1] = values[i].y;
            vectorScratch[i * 4 + 2] = values[i].z;
            vectorScratch[i * 4 + 3] = values[i].w;
        }
        // The property keeps its own copy, so the scratch is free again at once.
        properties.SetFloatArray(id, vectorScratch);
    }

    [KeptAcrossHosts("a scratch buffer whose contents never outlive one call")]
    private static float[] vectorScratch = [];

    public float[]? GetFloatArray(string name) => properties.GetFloatArray(Shader.PropertyToID(name));

    public float[]? GetFloatArray(int id) => properties.GetFloatArray(id);

    public void SetMatrix(int id, Matrix4x4 value) => properties.SetMatrix(id, value);

    public float GetFloat(string name) => properties.GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => properties.GetFloat(id);

    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => properties.GetVector(Shader.PropertyToID(name));

    public Vector4 GetVector(int id) => properties.GetVector(id);

    public Color GetColor(string name) => properties.GetVector(Shader.PropertyToID(name));

    public Color GetColor(int id) => properties.GetVector(id);

    public Texture? GetTexture(string name) => properties.GetTexture(Shader.PropertyToID(name));

    public Texture? GetTexture(int id) => properties.GetTexture(id);

    public Matrix4x4 GetMatrix(string name) => properties.GetMatrix(Shader.PropertyToID(name));

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword))
            keywordSet = null;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
            keywordSet = null;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    internal override EngineObject CreateClone() => new Material(this);

    internal override void DestroyNow() => MarkDestroyed();
}
