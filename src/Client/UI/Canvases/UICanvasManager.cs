using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>The canvases views are added on, by name, made on demand from one template.</summary>
public static class UICanvasManager
{
    public const string DefaultCanvasName = "DefaultUICanvas";
    private const string TemplatePath = "UICanvas";

    // 750 / 1334 in single precision: narrower screens fit the width, the others the height.
    private const float ReferenceAspect = 0.5622189f;

    public static Dictionary<string, UICanvas> canvasCollection = new();
    public static bool initialized;
    private static SceneObject root;
    private static UICanvas origin;

    public static UICanvas GetCanvas(string canvasName)
    {
        if (canvasCollection.TryGetValue(canvasName, out var canvas))
            return canvas;
        if (canvasName != DefaultCanvasName)
            return null;
        return RegisterCanvas(CreateCanvas(DefaultCanvasName, UICameraManager.DefaultCameraName));
    }

    /// <summary>A new canvas in front of the named camera; it is not registered.</summary>
    public static UICanvas CreateCanvas(string canvasName, string cameraName)
    {
        var template = GetOriginCanvas();
        var aspect = (float)Screen.width / Screen.height;
        if (template.canvasScaler)
            template.canvasScaler.matchWidthOrHeight = aspect < ReferenceAspect ? 0f : 1f;
        var camera = UICameraManager.GetCamera(cameraName);
        var canvas = EngineObject.Instantiate(template, camera ? camera.transform : null, worldPositionStays: false);
        canvas.sceneObject.name = canvasName;
        canvas.worldCamera = camera;
        if (canvas.canvas)
            canvas.canvas.planeDistance = 1f;
        return canvas;
    }

    /// <summary>
    /// A canvas under <paramref name="parent"/> drawn by the default UI camera above every view: it goes with the
    /// scene it belongs to and is not registered.
    /// </summary>
    public static UICanvas CreateCutinCanvas(string canvasName, Transform parent)
    {
        var canvas = CreateCanvas(canvasName, UICameraManager.DefaultCameraName);
        canvas.transform.SetParent(parent, false);
        if (canvas.canvas)
        {
            canvas.canvas.overrideSorting = true;
            canvas.canvas.sortingOrder = CutinSortingOrder;
        }
        return canvas;
    }

    /// <summary>Above every view's canvas.</summary>
    public const int CutinSortingOrder = 5000;

    public static UICanvas RegisterCanvas(UICanvas canvas)
    {
        canvasCollection[canvas.sceneObject.name] = canvas;
        return canvas;
    }

    public static void DeregisterCanvas(string canvasName) => canvasCollection.Remove(canvasName);

    /// <summary>The canvas template: the built-in one, or one made here when none is built in.</summary>
    public static UICanvas GetOriginCanvas()
    {
        if (origin)
            return origin;
        origin = Resources.Load<SceneObject>(TemplatePath)?.GetComponent<UICanvas>();
        if (!origin)
            origin = MakeTemplate();
        return origin;
    }

    public static SceneObject GetRootSceneObject()
    {
        if (root)
            return root;
        root = new SceneObject("UICanvasRoot");
        EngineObject.KeepAcrossLoads(root);
        initialized = true;
        return root;
    }

    private static UICanvas MakeTemplate()
    {
        var template = SceneObject.CreateTemplate(TemplatePath);
        var canvas = template.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var uiCanvas = template.AddComponent<UICanvas>();
        uiCanvas.canvas = canvas;
        uiCanvas.rectTransform = canvas.rectTransform;
        uiCanvas.canvasScaler = template.AddComponent<SurfaceScaler>();
        uiCanvas.graphicRaycaster = template.AddComponent<GraphicHitTester>();
        return uiCanvas;
    }
}
