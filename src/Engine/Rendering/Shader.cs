using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A shader known by name; its program source is the device's business, looked up by the same name. Property names
/// map to ids shared by every material and by the global properties.
/// </summary>
public sealed class Shader : EngineObject
{
    /// <summary>The queue of ordinary opaque geometry; transparent geometry draws from 3000 on.</summary>
    public const int GeometryQueue = 2000;

    public const int TransparentQueue = 3000;

    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> IdNames = [];

    private Shader(string name, int renderQueue)
    {
        this.name = name;
        this.renderQueue = renderQueue;
    }

    /// <summary>The queue that materials with this shader draw in unless they set their own.</summary>
    public int renderQueue { get; }

    /// <summary>Properties set for every draw; a material's own value wins over a global one.</summary>
    public static MaterialProperties globals { get; } = new();

    /// <summary>The shader of that name; made on first request, so every name is valid until the device says otherwise.</summary>
    public static Shader Find(string name, int renderQueue = GeometryQueue)
    {
        lock (ByName)
        {
            if (!ByName.TryGetValue(name, out var shader))
                ByName[name] = shader = new Shader(name, renderQueue);
            return shader;
        }
    }

    /// <summary>A stable id for a property name, the same for the whole process.</summary>
    public static int PropertyToID(string name) => Ids.GetOrAdd(name, static key =>
        {
            lock (IdNames)
            {
                IdNames.Add(key);
                return IdNames.Count - 1;
            }
        });

    /// <summary>The name behind an id from <see cref="PropertyToID"/>.</summary>
    public static string PropertyName(int id)
    {
        lock (IdNames)
            return IdNames[id];
    }

    public static void SetGlobalFloat(string name, float value) => globals.SetFloat(PropertyToID(name), value);

    public static void SetGlobalVector(string name, Vector4 value) => globals.SetVector(PropertyToID(name), value);

    public static void SetGlobalColor(string name, Color value) => globals.SetVector(PropertyToID(name), value);

    public static void SetGlobalTexture(string name, Texture? value) => globals.SetTexture(PropertyToID(name), value);

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => globals.SetMatrix(PropertyToID(name), value);

    /// <summary>Shaders are shared and never destroyed.</summary>
    internal override void DestroyNow() { }
}
