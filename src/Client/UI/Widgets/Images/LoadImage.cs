using Engine;
using Engine.UI;
using Nemor;

/// <summary>
/// Shows a picture from the bundles by asset name: from the shared image pool when one serves the prefix, else by a
/// load of its own. It loads only once enabled, shows its loading icon meanwhile, and places a copy of the loaded
/// image under <see cref="parent"/>. A name is loaded once: the same name again neither reloads nor retries.
/// </summary>
public class LoadImage : Behaviour
{
    public string m_Prefix = "";
    public string m_MainAssetName = "";
    public string m_AssetString = "";
    public Vector3 m_LocalPosition = Vector3.zero;
    public Vector3 m_LocalScale = Vector3.one;
    public SceneObject m_Parent;
    public SceneObject loadingIcon;
    public EngineEvent m_OnLoad;

    private ImageLoadHandler imageLoadHandler;

    private ImagePoolHandler imagePoolHandler;

    private string loadedImageName;

    private bool isActivated;

    private Image m_Image;

    public string assetString
    {
        get => m_AssetString;
        set
        {
            if (!isActivated || m_AssetString == value)
            {
                m_AssetString = value;
                return;
            }
            m_AssetString = value;
            LoadAsset(value);
        }
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            if (m_Image && m_Image.transform.localScale != value)
                m_Image.transform.localScale = value;
        }
    }

    public string prefix
    {
        get => m_Prefix;
        set => m_Prefix = value;
    }

    public string mainAssetName
    {
        get => m_MainAssetName;
        set => m_MainAssetName = value;
    }

    public SceneObject parent
    {
        get => m_Parent;
        set => m_Parent = value;
    }

    public Image LoadedImage => m_Image;

    protected override void OnEnable()
    {
        isActivated = true;
        LoadAsset(m_AssetString);
    }

    public void LoadAsset(string assetName)
    {
        SetLoadingIcon(false);
        if (assetName == loadedImageName)
            return;
        loadedImageName = assetName;
        DestroyImage();
        ReleaseHandlers();
        if (string.IsNullOrEmpty(assetName))
            return;
        SetLoadingIcon(true);
        var registry = UIAssetPool.I;
        if (registry is not null && registry.ContainsImagePool(UIAssetPool.GetImagePoolName(m_Prefix)))
        {
            imagePoolHandler = registry.LoadImage(m_Prefix, m_MainAssetName, assetName, OnLoaded, OnFailed);
            return;
        }
        var direct = ImageLoadHandler.Create(m_Prefix, m_MainAssetName, assetName, false);
        imageLoadHandler = direct;
        direct.Load(OnLoaded, OnFailed);
    }

    public void Unload()
    {
        DestroyImage();
        ReleaseHandlers();
    }

    protected override void OnDestroy() => Unload();

    private void OnLoaded(Image loaded)
    {
        if (!this)
            return;
        SetLoadingIcon(false);
        DestroyImage();
        // A template that names no parent would lose the picture; it is then placed under the widget itself.
        var copy = Instantiate(loaded, m_Parent ? m_Parent.transform : transform, worldPositionStays: false);
        copy.transform.localRotation = Quaternion.identity;
        if (copy.transform is RectTransform rect)
            rect.anchoredPosition = new Vector2(m_LocalPosition.x, m_LocalPosition.y);
        copy.transform.localScale = m_LocalScale;
        m_Image = copy;
        m_OnLoad?.Invoke();
    }

    // A failed picture leaves the widget empty, without a message; the name stays remembered, so it is not retried.
    // The load is reported all the same: whoever waits for every picture of a screen would otherwise wait for ever.
    private void OnFailed(System.Exception error)
    {
        if (!this)
            return;
        DestroyImage();
        ReleaseHandlers();
        SetLoadingIcon(false);
        m_OnLoad?.Invoke();
    }

    private void DestroyImage()
    {
        if (m_Image)
            Destroy(m_Image.sceneObject);
        m_Image = null;
    }

    private void ReleaseHandlers()
    {
        imageLoadHandler?.Unload();
        imageLoadHandler = null;
        imagePoolHandler?.Unload();
        imagePoolHandler = null;
    }

    private void SetLoadingIcon(bool shown)
    {
        if (loadingIcon)
            loadingIcon.SetActive(shown);
    }
}
