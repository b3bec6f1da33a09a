using System.Text;

namespace Engine;

/// <summary>A file kept as raw bytes: tables, keys, manifests. <see cref="text"/> reads the bytes as UTF-8.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        this.bytes = bytes;
    }

    public byte[] bytes { get; }

    public string text => Encoding.UTF8.GetString(bytes);

    internal override EngineObject CreateClone() => new TextAsset(name, bytes);

    internal override void DestroyNow() => MarkDestroyed();
}
