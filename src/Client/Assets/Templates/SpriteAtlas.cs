using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Engine;

/// <summary>
/// A sheet of pictures packed by the content build: one texture and its sprites by name. Templates name a sprite of
/// it as "ATLAS/sprite"; the sprites share the atlas's texture.
/// </summary>
public sealed class SpriteAtlas : Asset
{
    public const string Kind = "atlas";
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    private SpriteAtlas(Texture2D texture) => this.texture = texture;

    public Texture2D texture { get; }

    public int spriteCount => sprites.Count;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite GetSprite(string name) => sprites.GetValueOrDefault(name);

    /// <summary>Reads the build's form: a header of sprite rectangles (its length first) and the sheet as PNG.</summary>
    public static SpriteAtlas Decode(string name, byte[] data)
    {
        var length = BinaryPrimitives.ReadInt32LittleEndian(data);
        var header = JsonNode.Parse(data.AsSpan(4, length))?.AsObject()
            ?? throw new TemplateException($"the atlas {name} has no header");
        var texture = TextureDecoder.Decode(name, data[(4 + length)..])
            ?? throw new TemplateException($"the atlas {name} holds no picture");
        var atlas = new SpriteAtlas(texture) { name = name };
        foreach (var entry in header["sprites"].AsArray())
        {
            var sprite = entry!.AsObject();
            var rect = new Rect((int)sprite["x"]!, (int)sprite["y"]!, (int)sprite["width"]!, (int)sprite["height"]!);
            atlas.sprites[(string)sprite["name"]!] = Sprite.Create(texture, rect, Centre);
        }
        return atlas;
    }
}
