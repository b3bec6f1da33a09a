/*
 * Wraps one MaterialProperties store keyed by the ids of Shader.PropertyToID; name overloads
 * resolve the id on each call, so frequent callers can cache it and use the id overloads, as
 * SpriteMask does for its cutoff.
 */
namespace Engine;

/// <summary>Per-draw property values laid over a shared material's, without copying the material.</summary>
public sealed class PropertyBlock
{
    /// <summary>
    /// The live store, not a copy: Drawable copies values out of and into it directly.
    /// </summary>
    public MaterialProperties properties { get; } = new();

    /// <summary>
    /// Drawable.SetOverrides treats an empty block like null and drops its overrides.
    /// </summary>
    public bool isEmpty => properties.count == 0;

    public void SetFloat(string name, float value) => properties.SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => properties.SetFloat(id, value);

    public void SetVector(string name, Vector4 value) => properties.SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, Vector4 value) => properties.SetVector(id, value);

    /// <summary>
    /// Colours convert to Vector4 and are kept as vectors, so SetColor and SetVector with one name
    /// address the same entry.
    /// </summary>
    public void SetColor(string name, Color value) => properties.SetVector(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => properties.SetVector(id, value);

    public void SetTexture(string name, Texture? value) => properties.SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int id, Texture? value) => properties.SetTexture(id, value);

    public void SetMatrix(string name, Matrix4x4 value) => properties.SetMatrix(Shader.PropertyToID(name), value);

    public void SetMatrix(int id, Matrix4x4 value) => properties.SetMatrix(id, value);

    /// <summary>
    /// Reads this block only, never the material beneath; asking for a new name still registers an
    /// id for it.
    /// </summary>
    public float GetFloat(string name) => properties.GetFloat(Shader.PropertyToID(name));

    public Vector4 GetVector(string name) => properties.GetVector(Shader.PropertyToID(name));

    public Color GetColor(string name) => properties.GetVector(Shader.PropertyToID(name));

    public Texture? GetTexture(string name) => properties.GetTexture(Shader.PropertyToID(name));

    public void Clear() => properties.Clear();
}
