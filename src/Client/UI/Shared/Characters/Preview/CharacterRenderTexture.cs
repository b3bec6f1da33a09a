/*
 * Keeps one preview branch in step with the settings held here. Enabling the component, or giving
 * ModelName a new value after the first enable, runs Load, which builds the container, texture,
 * camera and motion player. LateUpdate draws with that camera and player until Destroy clears
 * them. Camera settings are read again each frame, but the root, scale and animation settings are
 * read only while a branch is built, so they must be set before Load.
 */
using System;
using Engine;
using Engine.UI;

/// <summary>
/// Shows one character model live inside a UI element: a private branch holds the model and its own camera, which
/// renders it into a texture on a raw image once a frame. The model is shown only for that render, so no other
/// camera draws it. One branch is kept per model name and rebuilt only when the name changes.
/// </summary>
public partial class CharacterRenderTexture : Behaviour
{
    public const string LayerName = "RenderTexture1";
    private const int PreferredLayer = 30;
    private const string ContainerName = "character_render_texture";
    private const float DefaultFieldOfView = 30f;

    /// <summary>
    /// Sizes the texture when a branch is built. Unset gives one pixel each way, and a later resize
    /// does not change a standing texture.
    /// </summary>
    public RectTransform rect;
    public RawImage rawImage;
    public Vector3 CameraPosition;
    public Vector3 CameraRotation;
    public float CameraFOV = DefaultFieldOfView;
    public bool createShadow;
    public SceneObject loadingIcon;

    public Vector3 m_ModelRootPosition;
    public Vector3 m_ModelRootRotate;
    public Vector3 m_ModelRootScale = Vector3.one;
    public Vector3 m_ModelScale = Vector3.one;
    public Vector3 m_ModelRotate;
    public string m_ModelName = "";
    public string m_Animation = "";
    public EngineEvent m_OnLoad = new();

    public RenderTexture renderTexture;
    public Camera camera;
    public UIMotionPlayer motionPlayer;
    public SceneObject container;
    public bool isActivated;
    public UIMotionPlayer.SetupHandler setupHandler;
    /// <summary>
    /// The name the current branch was built for, while m_ModelName is the one asked for. It stays
    /// empty when Load finds the object inactive, so the next enable tries again.
    /// </summary>
    public string m_LoadModelName = "";
    public Action onFinishLoad;

    public static CharacterRenderTexture Create() =>
        new SceneObject("CharacterRenderTexture", typeof(RectTransform)).AddComponent<CharacterRenderTexture>();

    /// <summary>The layer that only the preview cameras see, named on first use.</summary>
    public static int PreviewLayer
    {
        get
        {
            var layer = Layers.NameToLayer(LayerName);
            if (layer >= 0)
                return layer;
            Layers.Define(PreferredLayer, LayerName);
            return PreferredLayer;
        }
    }

    public string ModelName
    {
        get => m_ModelName;
        set
        {
            if (m_ModelName == value)
                return;
            m_ModelName = value;
            // Before the first enable the name is only stored, and OnEnable loads it.
            if (isActivated)
                Load(value, loadWeapon: true);
        }
    }

    public Vector3 ModelRootPosition
    {
        get => m_ModelRootPosition;
        set => m_ModelRootPosition = value;
    }

    public Vector3 ModelRootRotate
    {
        get => m_ModelRootRotate;
        set => m_ModelRootRotate = value;
    }

    public Vector3 ModelRootScale
    {
        get => m_ModelRootScale;
        set => m_ModelRootScale = value;
    }

    public Vector3 ModelScale
    {
        get => m_ModelScale;
        set => m_ModelScale = value;
    }

    public Vector3 ModelRotate
    {
        get => m_ModelRotate;
        // Only stores the angles for the next build; SetModelRotate also turns the standing model.
        set => m_ModelRotate = value;
    }

    public string Animation
    {
        get => m_Animation;
        set => m_Animation = value;
    }

    public EngineEvent OnLoad
    {
        get => m_OnLoad;
        set => m_OnLoad = value;
    }

    protected override void OnEnable()
    {
        isActivated = true;
        // Enabling again with an unchanged name keeps the standing branch, because Load returns
        // early.
        Load(m_ModelName, loadWeapon: true);
    }

    protected override void OnDestroy() => Destroy();

    public void SetModelRotate(float x, float y, float z) => SetModelRotate(new Vector3(x, y, z));

    /// <summary>
    /// Works without a player too: the stored angles are then applied when the next model is made.
    /// A model table row with its own rotation replaces them once the model is ready.
    /// </summary>
    public void SetModelRotate(Vector3 euler)
    {
        m_ModelRotate = euler;
        if (motionPlayer)
            motionPlayer.transform.localRotation = Quaternion.Euler(euler);
    }

    public void PlayMotion(string name) => motionPlayer?.Play(name);

    public void PlayMotionNext(string name) => motionPlayer?.PlayNext(name);

    public void CrossFade(string name, float fadeLength, float beginTime) =>
        motionPlayer?.CrossFade(name, fadeLength, beginTime);

    public void CrossFadeNext(string name, float fadeLength, float beginTime) =>
        motionPlayer?.CrossFadeNext(name, fadeLength, beginTime);

    public static void SetLayerRecursively(Transform target, int layer)
    {
        // The camera's mask admits only the preview layer, so a child left on another layer would
        // be missing from the picture.
        target.sceneObject.layer = layer;
        foreach (Transform child in target)
            SetLayerRecursively(child, layer);
    }

    public void SetActiveLoadingIcon(bool active)
    {
        if (loadingIcon)
            loadingIcon.SetActive(active);
    }

    // The private render comes after every other step of the frame, so animated camera settings apply at once.
    protected override void LateUpdate()
    {
        if (!camera || !motionPlayer)
            return;
        PlaceCamera();
        motionPlayer.SetVisible(true);
        // The camera's own object is inactive, so this call is what draws the picture.
        camera.Render();
        motionPlayer.SetVisible(false);
    }

    private void PlaceCamera()
    {
        camera.fieldOfView = CameraFOV;
        camera.transform.localPosition = CameraPosition;
        camera.transform.localRotation = Quaternion.Euler(CameraRotation);
    }

    private void FinishPending()
    {
        var pending = onFinishLoad;
        // Cleared before the call, because the callback may start another Load, whose Destroy
        // comes back here. Clearing afterwards would run the callback twice and could drop the new
        // load's completion.
        onFinishLoad = null;
        pending?.Invoke();
    }
}
