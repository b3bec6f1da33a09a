using System;
using Engine;
using Nemor;

/// <summary>
/// Builds a weapon's layered card (picture, frame, weapon and element marks, rarity backgrounds) under
/// <see cref="m_Parent"/> and raises <see cref="m_OnLoad"/> once it stands. A new name replaces the card on the next
/// frame; a failed load leaves no card and is reported through <see cref="loadFailed"/>, and is retried only after a
/// new name or a re-enable.
/// </summary>
public class LoadVEKCard : Behaviour
{
    public string m_AssetString;
    public int m_Rarirty;
    public AttackCategory m_AttackCategory = AttackCategory.INVALID;
    public Attributes m_Attributes = Attributes.INVALID;
    public LoadVekCardType m_CardType = LoadVekCardType.NORMAL;
    public Vector3 m_LocalPosition = Vector3.zero;
    public Vector3 m_LocalScale = Vector3.one;
    public SceneObject m_Parent;
    public EngineEvent m_OnLoad = new();
    public VekCardAssetLoader m_VekCardAssetLoader;
    public SceneObject m_VekCard;
    public bool dirty;
    public bool LoadNextBackground;

    /// <summary>
    /// Raised with the error's message when a load fails, so that whoever waits for the card (the evolution
    /// staging) can go on without it.
    /// </summary>
    public event Action<string> loadFailed;

    public string assetString
    {
        get => m_AssetString;
        set
        {
            if (string.Equals(m_AssetString, value, StringComparison.Ordinal))
                return;
            Destroy();
            m_AssetString = value;
            if (!string.IsNullOrEmpty(value))
                dirty = true;
        }
    }

    public int Rarity
    {
        get => m_Rarirty;
        set => m_Rarirty = value;
    }

    public AttackCategory AttackCategory
    {
        get => m_AttackCategory;
        set => m_AttackCategory = value;
    }

    public Attributes Attributes
    {
        get => m_Attributes;
        set => m_Attributes = value;
    }

    public LoadVekCardType CardType
    {
        get => m_CardType;
        set => m_CardType = value;
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set => m_LocalScale = value;
    }

    /// <summary>The built card, or null while none stands.</summary>
    public SceneObject card => m_VekCard;

    protected override void OnEnable() => StartLoad();

    protected override void Update()
    {
        if (!dirty)
            return;
        dirty = false;
        StartLoad();
    }

    protected override void OnDisable() => Destroy();

    protected override void OnDestroy() => Destroy();

    public void StartLoad()
    {
        if (m_VekCard || string.IsNullOrEmpty(m_AssetString))
            return;
        m_VekCardAssetLoader ??= VekCardAssetLoader.Instantiate(
            m_AssetString,
            m_Rarirty,
            (int)m_AttackCategory,
            (int)m_Attributes,
            m_CardType,
            LoadNextBackground,
            hq: true
        );
        if (m_VekCardAssetLoader.isBusy)
            return;
        var loader = m_VekCardAssetLoader;
        loader.Load(_ => OnLoaded(loader), error => OnLoadError(loader, error));
    }

    /// <summary>Destroys the card and unloads its parts, each when present.</summary>
    public void Destroy()
    {
        if (m_VekCard)
            Destroy(m_VekCard);
        m_VekCard = null;
        m_VekCardAssetLoader?.Unload();
        m_VekCardAssetLoader = null;
    }

    public void OnError(string message)
    {
        Log.Error(message);
        Destroy();
        loadFailed?.Invoke(message);
    }

    // A layer of a replaced loader fails quietly; the current card is not its business.
    private void OnLoadError(VekCardAssetLoader loader, Exception error)
    {
        if (!this || (m_VekCardAssetLoader != null && loader != m_VekCardAssetLoader))
            return;
        OnError(error.Message);
    }

    // A loader dropped meanwhile (new name, disabled) answers for nothing.
    private void OnLoaded(VekCardAssetLoader loader)
    {
        if (!this || loader != m_VekCardAssetLoader)
            return;
        if (!m_VekCard)
        {
            var built = loader.asset.Instantiate();
            built.transform.localPosition = m_LocalPosition;
            built.transform.localRotation = Quaternion.identity;
            built.transform.localScale = m_LocalScale;
            built.transform.SetParent(m_Parent ? m_Parent.transform : null, false);
            m_VekCard = built;
        }
        m_OnLoad?.Invoke();
    }
}
