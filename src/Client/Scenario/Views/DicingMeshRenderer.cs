using Engine;
using Engine.UI;

/// <summary>
/// A scenario portrait cut into parts: the body with its face sheets (one child per expression, "normal" first) and
/// a mouth that opens while its character speaks. A sheet is chosen by name; the parts share one tint.
/// </summary>
// The story characters of this game come as layered portraits (a face sheet per pose, a mouth), not as diced cell
// atlases, so this renderer swaps and fades sheets instead of building a cell mesh; cut-ins use DicingImage.

public class DicingMeshRenderer : Behaviour
{
    public RectTransform faces;
    public SceneObject mouthOpen;
    public SceneObject mouthClosed;

    [Stored]
    private string sheet = "normal";

    /// <summary>
    /// The portrait's own material, which every layer draws with; the stage orders portraits by its render queue.
    /// </summary>
    public Material material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
                {
                    name = sceneObject.name + " portrait",
                    color = Color.white,
                };
                ownMaterial.SetFloat(LutEnabledId, 0f);
                foreach (var layer in sceneObject.GetComponentsInChildren<PortraitLayerImage>(true))
                    layer.material = ownMaterial;
            }
            return ownMaterial;
        }
    }

    [Stored]
    private bool talking;

    [Stored]
    private float mouthTime;

    [Stored]
    private float talkSeconds;

    [Stored]
    private string previousSheet;

    [Stored]
    private float fadeSeconds;

    [Stored]
    private float fadeElapsed;

    const float MouthSeconds = 0.12f;
    const float ChangeSeconds = 0.16f;

    [Stored]
    private Color color = Color.white;

    /// <summary>The bottom colour of the gradation; the picture colour is its top.</summary>
    public Color color2 = Color.white;

    /// <summary>A pose that <see cref="Change"/> cross-fades to.</summary>
    public string hoge = "";

    public string Sheet => sheet;

    /// <summary>The shader of portrait layers: the UI picture with an optional colour lookup ("_USE_LUT").</summary>
    public const string ShaderName = "scenario_portrait";

    public const string LutKeyword = "_USE_LUT";
    static readonly int LutEnabledId = Shader.PropertyToID("_LutEnabled");
    static readonly int LutTexId = Shader.PropertyToID("_LutTex");
    static readonly int LutParamsId = Shader.PropertyToID("_Lut_Params");

    // Runtime state: every copy of a portrait makes its own.
    private Material ownMaterial;

    /// <summary>Shade the picture from <see cref="Color"/> at the top to <see cref="color2"/> at the bottom.</summary>
    public bool UseGradation;

    /// <summary>Draws the portrait's colours through a strip lookup table.</summary>
    public void LutOn(Texture2D table)
    {
        var m = material;
        m.EnableKeyword(LutKeyword);
        m.SetFloat(LutEnabledId, 1f);
        m.SetTexture(LutTexId, table);
        m.SetVector(LutParamsId, new Vector4(1f / table.width, 1f / table.height, table.height - 1f, 1f));
        Dirty();
    }

    /// <summary>Draws the portrait's own colours again.</summary>
    public void LutOff()
    {
        var m = material;
        m.DisableKeyword(LutKeyword);
        m.SetFloat(LutEnabledId, 0f);
        m.SetTexture(LutTexId, null);
        Dirty();
    }

    /// <summary>Whether a colour lookup colours the portrait.</summary>
    public bool lutEnabled => ownMaterial is { } m && m.IsKeywordEnabled(LutKeyword) && m.GetFloat(LutEnabledId) > 0.5f;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            // Every picture of the portrait takes the tint, so a sheet shown later matches the rest.
            foreach (var graphic in sceneObject.GetComponentsInChildren<Graphic>(true))
                graphic.color = value;
        }
    }

    /// <summary>Hands the colours and the gradation to every picture of the portrait.</summary>
    public void Dirty()
    {
        var shared = material;
        foreach (var layer in sceneObject.GetComponentsInChildren<PortraitLayerImage>(true))
        {
            layer.material = shared;
            layer.color2 = color2;
            layer.UseGradation = UseGradation;
            layer.SetVerticesDirty();
        }
        Color = color;
    }

    /// <summary>Mirrors the portrait; a second call mirrors it back.</summary>
    public void Flip()
    {
        var scale = transform.localScale;
        transform.localScale = new Vector3(-scale.x, scale.y, scale.z);
    }

    /// <summary>
    /// Shows the face sheet of that name, cross-fading from the one shown over <paramref name="seconds"/> (at once for
    /// 0); false, and nothing changes, when there is none.
    /// </summary>
    public bool SetSheet(string name, float seconds = 0f)
    {
        if (!faces || !faces.Find(name))
            return false;
        previousSheet = seconds > 0f && name != sheet ? sheet : null;
        sheet = name;
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        foreach (Transform child in faces)
        {
            var shown = child.sceneObject.name == name || child.sceneObject.name == previousSheet;
            child.sceneObject.SetActive(shown);
            FaceGroup(child).alpha = 1f;
        }
        if (previousSheet is not null)
            FaceGroup(faces.Find(name)).alpha = 0f;
        return true;
    }

    /// <summary>Shows the pose at once; an unknown one is reported, names "normal" and leaves the picture as it is.</summary>
    public void SetSheetName(string name)
    {
        if (SetSheet(name))
            return;
        Log.Warning(name + " pose doesn't find.");
        sheet = "normal";
    }

    /// <summary>Cross-fades to the pose over the seconds; an unknown one is reported and changes nothing.</summary>
    public void ChangePoseLerp(string name, float seconds)
    {
        if (!HasSheet(name))
        {
            Log.Warning("pose " + name + " does not find");
            return;
        }
        SetSheet(name, seconds);
    }

    /// <summary>Cross-fades to the pose named in <see cref="hoge"/> over a short moment.</summary>
    public void Change() => ChangePoseLerp(hoge, ChangeSeconds);

    // The sheet that comes in is drawn over the one that goes, which stays whole until the end.
    void StepFade()
    {
        if (previousSheet is null)
            return;
        fadeElapsed += Time.deltaTime;
        var t = Mathf.Clamp01(fadeElapsed / fadeSeconds);
        FaceGroup(faces.Find(sheet)).alpha = t;
        if (t < 1f)
            return;
        faces.Find(previousSheet).sceneObject.SetActive(false);
        previousSheet = null;
    }

    static CanvasGroup FaceGroup(Transform face) =>
        face.sceneObject.GetComponent<CanvasGroup>() ?? face.sceneObject.AddComponent<CanvasGroup>();

    public bool HasSheet(string name) => faces && faces.Find(name);

    /// <summary>The mouth flaps for <paramref name="seconds"/> (about as long as the words take), then rests closed.</summary>
    public void Speak(float seconds)
    {
        talking = seconds > 0f;
        talkSeconds = seconds;
        mouthTime = 0f;
        ShowMouth(talking);
    }

    public void StopSpeaking() => Speak(0f);

    // The template holds both mouths shown; a portrait that comes in before its first line rests with the closed one,
    // not with the open one laid over it.
    protected override void Awake() => ShowMouth(talking);

    protected override void Update()
    {
        StepFade();
        if (!talking)
            return;
        mouthTime += Time.deltaTime;
        if (mouthTime >= talkSeconds)
        {
            Speak(0f);
            return;
        }
        ShowMouth((int)(mouthTime / MouthSeconds) % 2 == 0);
    }

    void ShowMouth(bool open)
    {
        if (mouthOpen)
            mouthOpen.SetActive(open);
        if (mouthClosed)
            mouthClosed.SetActive(!open);
    }
}
