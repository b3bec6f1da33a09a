namespace Engine.UI;

public enum RenderMode
{
    /// <summary>The canvas covers the screen in front of its camera, at the plane distance.</summary>
    ScreenSpaceCamera,

    /// <summary>The canvas is an object in the world like any other.</summary>
    WorldSpace,
}
