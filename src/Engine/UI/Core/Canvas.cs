namespace Engine.UI;

/// <summary>
/// The root of a tree of UI graphics, or a nested canvas inside one. A root canvas in camera space covers the
/// screen in front of its camera; its size in canvas units is the screen's divided by <see cref="scaleFactor"/>,
/// and 100 canvas units make one world unit, so meshes, sprites and particles placed among the UI keep their
/// sizes. Canvases draw by <see cref="sortingOrder"/>; a nested canvas with <see cref="overrideSorting"/> draws its
/// subtree at its own order, otherwise with its parent's.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvas units per world unit, and sprite pixels per canvas unit at scale 1.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    static readonly List<Canvas> runningCanvases = new();

    internal readonly CanvasDrawList drawList = new();

    public RenderMode renderMode = RenderMode.ScreenSpaceCamera;

    /// <summary>The camera a camera-space canvas stands in front of; none leaves it where it is.</summary>
    public Camera? worldCamera;

    /// <summary>
    /// A root canvas with a target camera is drawn into that camera's picture while the camera draws, after its world
    /// and before its last step lists (a post-effect chain), instead of over the screen with the other canvases; while
    /// the camera is not running it is drawn over the screen as usual.
    /// A nested canvas with a target camera sends what lies under it the same way, drawn where its root canvas would
    /// draw it, while the graphics of its own object stay in its parent at its place: a raw image there showing the
    /// camera's picture (<see cref="UIRenderer.PictureShaderName"/>) puts the subtree back in the parent's order with
    /// the camera's effects on it. Those graphics draw only while the camera runs into a texture; when it does not, the
    /// subtree draws with its parent as any other. Either way the subtree takes touches where it stands.
    /// </summary>
    public Camera? targetCamera;

    /// <summary>Distance from the camera in world units, for camera-space canvases.</summary>
    public float planeDistance = 100f;

    /// <summary>Screen pixels per canvas unit; a canvas scaler sets it.</summary>
    public float scaleFactor = 1f;

    /// <summary>A nested canvas draws at its own <see cref="sortingOrder"/> instead of its parent's.</summary>
    public bool overrideSorting;

    [Stored]
    int ownSortingOrder;

    /// <summary>Drawing order among canvases and the world's sorted renderers: higher is drawn later, on top.</summary>
    public int sortingOrder
    {
        get => overrideSorting || parentCanvas is not { } above ? ownSortingOrder : above.sortingOrder;
        set => ownSortingOrder = value;
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    /// <summary>The nearest canvas above this one, or none for a root.</summary>
    public Canvas? parentCanvas => transform.parent?.sceneObject.GetComponentInParent<Canvas>();

    public bool isRootCanvas => parentCanvas is null;

    /// <summary>A nested canvas whose subtree goes through its running target camera, into its texture, this frame.</summary>
    internal bool drawsThroughCamera =>
        isActiveAndEnabled
        && targetCamera is { } camera
        && camera
        && camera.isActiveAndEnabled
        && camera.outputTexture is { } picture
        && picture
        && !isRootCanvas;

    public Canvas rootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.parentCanvas is { } above)
                canvas = above;
            return canvas;
        }
    }

    /// <summary>Screen pixels per canvas unit, window scaling included: the size glyphs are drawn at.</summary>
    public float pixelsPerUnit => rootCanvas.scaleFactor * UIScreen.pixelScale;

    /// <summary>The canvases that run, in the order they started.</summary>
    internal static List<Canvas> all => runningCanvases;

    protected override void Awake() => UIObjects.EnsureRect(sceneObject);

    protected override void OnEnable()
    {
        UISystem.EnsureInstalled();
        runningCanvases.Add(this);
    }

    protected override void OnDisable() => runningCanvases.Remove(this);
}
