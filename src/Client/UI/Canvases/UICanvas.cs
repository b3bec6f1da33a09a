using Engine;
using Engine.UI;

/// <summary>A named canvas that views are added on, with the camera that draws it.</summary>
public class UICanvas : Behaviour
{
    public RectTransform rectTransform;
    public Canvas canvas;
    public GraphicHitTester graphicRaycaster;
    public SurfaceScaler canvasScaler;

    public Camera worldCamera
    {
        get => canvas ? canvas.worldCamera : null;
        set
        {
            if (canvas)
                canvas.worldCamera = value;
        }
    }
}
