using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 750 x 1334 canvas without a camera (canvas units are world units) and an event system.</summary>
public abstract class UIFixture : EngineFixture
{
    protected UIFixture()
    {
        UIScreen.Follow();
        UIScreen.pixelScale = 1f;
        Events = new SceneObject("UIInput").AddComponent<UIInput>();
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<GraphicHitTester>();
        Refresh();
    }

    protected UIInput Events { get; }

    protected Canvas Canvas { get; }

    /// <summary>Runs the UI's end of a frame: layout, meshes, draw lists.</summary>
    protected static void Refresh() => UISystem.Refresh();

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas when none), centred, of the given size.</summary>
    protected RectTransform Box(string name, Vector2 size, Transform? parent = null, Vector2 position = default)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent ?? Canvas.transform, worldPositionStays: false);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    protected T With<T>(RectTransform rect)
        where T : Component, new() => rect.sceneObject.AddComponent<T>();

    /// <summary>A point in the canvas's units (origin at its centre) as a screen position.</summary>
    protected static Vector2 Screen(float x, float y) => new(x + 375f, y + 667f);

    protected void Tap(Vector2 at, int pointer = 1)
    {
        Events.ProcessPointer(pointer, at, pressed: true, released: false);
        Events.ProcessPointer(pointer, at, pressed: false, released: true);
    }
}
