using Engine;
using Engine.UI;

namespace Client.Tests.Support;

/// <summary>Builds the small layout trees that view tests hang their widgets on.</summary>
internal static class UiTree
{
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
