using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Hud;

/// <summary>A scene to build cockpit widgets in: objects with rect transforms under one root.</summary>
public sealed class HudWorld : IDisposable
{
    public HudWorld() => Scenes.SetActiveScene(Scenes.CreateScene("Hud"));

    public SceneObject Root { get; } = new("HudRoot");

    public SceneObject Object(string name, SceneObject parent = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        obj.transform.SetParent((parent ?? Root).transform, false);
        return obj;
    }

    public T Add<T>(string name, SceneObject parent = null)
        where T : Component, new() => Object(name, parent).AddComponent<T>();

    public void Dispose() => EngineObject.Destroy(Root);
}
