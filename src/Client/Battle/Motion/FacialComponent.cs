using Engine;

/// <summary>
/// A character's face: two skinned meshes, eyes and mouth, whose textures are atlases of expressions. An expression
/// is chosen by moving the main texture's offset; the eyes blink on their own at random intervals while the face
/// shows its default eyes. Owners call <see cref="Execute"/> once per frame with their delta time.
/// </summary>
public partial class FacialComponent : Behaviour
{
    public const string EyesSuffix = "_eyes_default";
    public const string MouthSuffix = "_mouth_default";
    private const float FrameSeconds = 0.016666668f;

    /// <summary>Draws the blink intervals; seeded, so a replayed battle blinks alike.</summary>
    public static RandomSource random = new(0xb1);

    // The atlas layout is fixed, so a copy of the character keeps its own maps rather than copies of these.
    [NonSerialized]
    public Dictionary<EEyeType, Vector2> OffsetEyes = new()
    {
        [EEyeType.DEFAULT] = new(0f, 0f),
        [EEyeType.ANGER] = new(0f, 0.75f),
        [EEyeType.SAD] = new(0f, 0.5f),
        [EEyeType.BLINK] = new(0f, 0.25f),
        [EEyeType.SPECIAL1] = new(0.5f, 0f),
        [EEyeType.SPECIAL2] = new(0.5f, 0.75f),
    };

    [NonSerialized]
    public Dictionary<EMouthType, Vector2> OffsetMouth = new()
    {
        [EMouthType.DEFAULT] = new(0f, 0f),
        [EMouthType.ANGER_SAD] = new(0f, 0.875f),
        [EMouthType.SPECIAL1] = new(0f, 0.75f),
        [EMouthType.SPECIAL2] = new(0f, 0.625f),
    };

    public SkinnedDrawable RendererEyes;
    public SkinnedDrawable RendererMouth;
    public SkinnedDrawable[] renderers = [];
    public Material MaterialEyes;
    public Material MaterialMouth;
    public int MainTexId = Shader.PropertyToID(Material.MainTextureProperty);

    public EEyeType eyeType = EEyeType.DEFAULT;
    public EMouthType mouthType = EMouthType.DEFAULT;

    public bool enableBlinking = true;
    public float BlinkInterval = 3.5f;
    public float BlinkIntervalRandom = 0.5f;
    public int BlinkDurationFrame = 2;
    public float BlinkRemaining;
    public float BlinkIntervalRemaining;

    public EEyeType EyeType
    {
        get => eyeType;
        set
        {
            eyeType = value;
            ChangeEyes(value);
        }
    }

    public EMouthType MouthType
    {
        get => mouthType;
        set
        {
            mouthType = value;
            ChangeMouth(value);
        }
    }

    /// <summary>Switches automatic blinking; the timers are left as they are.</summary>
    public bool EnableBlinking
    {
        get => enableBlinking;
        set => enableBlinking = value;
    }

    public void ChangeEyes(EEyeType type)
    {
        if (MaterialEyes is null)
            return;
        if (!OffsetEyes.TryGetValue(type, out var offset))
        {
            Log.Error("Invalid type: " + type);
            return;
        }
        MaterialEyes.SetTextureOffset(MainTexId, offset);
    }

    public void ChangeMouth(EMouthType type)
    {
        if (MaterialMouth is null)
            return;
        if (!OffsetMouth.TryGetValue(type, out var offset))
        {
            Log.Error("Invalid type: " + type);
            return;
        }
        MaterialMouth.SetTextureOffset(MainTexId, offset);
    }

    /// <summary>Shows the stored expressions again, for a character shown again.</summary>
    public void Refresh()
    {
        ChangeEyes(eyeType);
        ChangeMouth(mouthType);
    }

    public void Reset()
    {
        EyeType = EEyeType.DEFAULT;
        MouthType = EMouthType.DEFAULT;
    }

    /// <summary>
    /// The blink step. The eyes close in the first step after the interval has run out, stay closed until a step
    /// finds the blink's time below zero, and the next interval starts when they open. Another expression holds
    /// blinks off; the interval keeps running, so the blink comes as soon as the eyes are back to default.
    /// </summary>
    public void Execute(float deltaTime)
    {
        if (!enableBlinking)
            return;
        if (BlinkIntervalRemaining < 0f && eyeType == EEyeType.DEFAULT)
        {
            EyeType = EEyeType.BLINK;
            BlinkRemaining = BlinkDurationFrame * FrameSeconds;
            return;
        }
        if (BlinkRemaining < 0f && eyeType == EEyeType.BLINK)
        {
            EyeType = EEyeType.DEFAULT;
            DrawInterval();
            return;
        }
        BlinkIntervalRemaining -= deltaTime;
        BlinkRemaining -= deltaTime;
    }

    public void SetEnable(bool enable)
    {
        if (RendererEyes)
            RendererEyes.enabled = enable;
        if (RendererMouth)
            RendererMouth.enabled = enable;
    }

    public void SetActive(bool active)
    {
        if (RendererEyes)
            RendererEyes.sceneObject.SetActive(active);
        if (RendererMouth)
            RendererMouth.sceneObject.SetActive(active);
    }

    // A copy being switched on wakes its root before the active flags of its children are brought up to date, so
    // "active" is read from the objects' own flags between the renderer and this object.
    protected override void Awake() =>
        renderers = [
            .. GetComponentsInChildren<SkinnedDrawable>(includeInactive: true)
                .Where(r => r.enabled && ActiveBelowThis(r.transform)),
        ];

    private bool ActiveBelowThis(Transform part)
    {
        for (var t = part; t is not null && t != transform; t = t.parent)
            if (!t.sceneObject.activeSelf)
                return false;
        return true;
    }

    protected override void OnEnable()
    {
        foreach (var renderer in renderers)
        {
            if (renderer.sceneObject.name.EndsWith(EyesSuffix, StringComparison.Ordinal))
            {
                RendererEyes = renderer;
                MaterialEyes = renderer.OwnMaterial();
            }
            else if (renderer.sceneObject.name.EndsWith(MouthSuffix, StringComparison.Ordinal))
            {
                RendererMouth = renderer;
                MaterialMouth = renderer.OwnMaterial();
            }
            if (MaterialEyes is not null && MaterialMouth is not null)
                break;
        }
        if (enableBlinking)
            DrawInterval();
        ChangeEyes(eyeType);
        ChangeMouth(mouthType);
    }

    // Expressions set while disabled are stored and shown at the next enable.
    protected override void OnDisable()
    {
        MaterialEyes = null;
        MaterialMouth = null;
    }

    private void DrawInterval() =>
        BlinkIntervalRemaining = BlinkInterval + random.Range(0f, 2f * BlinkIntervalRandom) - BlinkIntervalRandom;
}
