using Engine;
using Engine.UI;

namespace Benchmarks.UI;

/// <summary>What every UI measure starts from: an event system and a scaled canvas that takes pointers.</summary>
static class UiScene
{
    public static Canvas Create()
    {
        new SceneObject("UIInput").AddComponent<UIInput>();
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<SurfaceScaler>();
        root.AddComponent<GraphicHitTester>();
        return canvas;
    }
}
