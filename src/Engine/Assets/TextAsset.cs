namespace Engine;

/// <summary>A built-in resource holding raw bytes (text or anything else).</summary>
public sealed class TextAsset : Asset
{
    public byte[] bytes = [];

    public string text => System.Text.Encoding.UTF8.GetString(bytes);
}
