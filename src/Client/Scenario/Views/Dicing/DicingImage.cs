using Engine;
using Engine.UI;

/// <summary>
/// A diced picture drawn by the UI: the current pose rebuilt as one quad per cell from the cell atlas, fully
/// transparent cells left out, with a cross-fade to another pose (the mesh carries both poses' coordinates and the
/// material's "_Mix" blends them), a vertical two-colour gradation, a clipping rectangle and a mirror.
/// </summary>
public class DicingImage : ClippableGraphic
{
    const string NormalSheet = "normal";
    const float ChangeSeconds = 0.16f;
    static readonly int MixId = Shader.PropertyToID("_Mix");

    public Texture m_Texture;
    public Rect m_UVRect = new(0f, 0f, 1f, 1f);
    public Rect clipping = new(0f, 0f, 1f, 1f);
    public Color color2 = Color.white;
    public string hoge = "";
    public string sheetName = NormalSheet;
    public string nextSheetName = "";
    public bool UseGradation;
    public Dicing2 dicing2;
    public bool dirty;
    public bool skip_transparent = true;
    public int sheet_id;
    public float GradationTop = 1f;
    public float GradationBottom;
    public DicingSheet _mCurrentDicingSheet;
    public DicingSheet _mNextDicingSheet;
    public float elapsed;
    public float lerp_time;
    public bool lerping;

    /// <summary>The shader of diced pictures: the pose shown, cross-faded by "_Mix" to the pose faded to.</summary>
    public const string ShaderName = "scenario_dicing";

    /// <summary>A material of the diced-picture shader, showing the current pose.</summary>
    public static Material CreateMaterial()
    {
        var made = new Material(Shader.Find(ShaderName, Shader.TransparentQueue))
        {
            name = "Dicing",
            color = Color.white,
        };
        made.SetFloat(MixId, 0f);
        return made;
    }

    // With neither texture the canvas samples plain white, which is the white texture the picture falls back to.
    public override Texture mainTexture => m_Texture ? m_Texture : material?.mainTexture;

    public Texture texture
    {
        get => m_Texture;
        set
        {
            if (m_Texture == value)
                return;
            m_Texture = value;
            SetVerticesDirty();
        }
    }

    public Rect uvRect
    {
        get => m_UVRect;
        set
        {
            if (m_UVRect.Equals(value))
                return;
            m_UVRect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Shows a pose; an unknown one names "normal" with a warning and the picture stays as it was.</summary>
    public void SetSheetName(string name)
    {
        sheetName = name;
        var sheet = dicing2 ? dicing2.GetSheet(name, ref sheet_id) : null;
        if (sheet is null)
        {
            sheetName = NormalSheet;
            Log.Warning(name + " pose doesn't find.");
            return;
        }
        _mCurrentDicingSheet = sheet;
        Dirty();
    }

    /// <summary>Cross-fades to a pose over the seconds; an unknown one is reported and leaves any fade running.</summary>
    public void ChangePoseLerp(string name, float seconds)
    {
        nextSheetName = name;
        var index = 0;
        var sheet = dicing2 ? dicing2.GetSheet(name, ref index) : null;
        if (sheet is null)
        {
            Log.Warning("pose " + name + " does not find");
            return;
        }
        _mNextDicingSheet = sheet;
        lerp_time = seconds;
        elapsed = 0f;
        lerping = true;
        Dirty();
    }

    public void Change() => ChangePoseLerp(hoge, ChangeSeconds);

    // The canvas takes the material and the texture afresh each time it collects a graphic, so a change of either,
    // and each frame's "_Mix" of a fade, reaches the drawing without being marked: only the vertices are.
    public void Dirty()
    {
        dirty = true;
        SetVerticesDirty();
    }

    /// <summary>Mirrors the picture; a second call mirrors it back.</summary>
    public void Flip()
    {
        var scale = rectTransform.localScale;
        rectTransform.localScale = new Vector3(-scale.x, scale.y, scale.z);
    }

    public void SetNativeSize()
    {
        var sheet = dicing2 ? dicing2.GetSheet(sheetName) : null;
        if (sheet is null)
            return;
        var rect = rectTransform;
        rect.anchorMax = rect.anchorMin;
        rect.sizeDelta = new Vector2(sheet.width, sheet.height);
    }

    /// <summary>
    /// Whether a cell shows nothing: a number outside the cells, or a transparent cell whose partner in the pose being
    /// faded to (-1 for none) is outside the cells or transparent too.
    /// </summary>
    public bool IsAllTransparent(int cell, int next)
    {
        var cells = dicing2.cells;
        if (cell < 0 || cell >= cells.Length)
            return true;
        return cells[cell].is_all_transparent && (next < 0 || next >= cells.Length || cells[next].is_all_transparent);
    }

    public bool ShouldSkipTransparentCell(int cell, int next) => skip_transparent && IsAllTransparent(cell, next);

    protected override void OnEnable()
    {
        base.OnEnable();
        Dirty();
    }

    protected override void OnDestroy()
    {
        _mCurrentDicingSheet = null;
        _mNextDicingSheet = null;
    }

    protected override void Update()
    {
        if (dirty)
        {
            dirty = false;
            SetSheetName(sheetName);
            dirty = false;
        }
        if (!lerping)
            return;
        elapsed += Time.deltaTime;
        material?.SetFloat(MixId, Mathf.Clamp01(elapsed / lerp_time));
        if (elapsed <= lerp_time)
            return;
        _mCurrentDicingSheet = _mNextDicingSheet;
        sheetName = nextSheetName;
        lerping = false;
        material?.SetFloat(MixId, 0f);
        Dirty();
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        // Without a cell atlas to sample there is no picture: the cells would draw as plain white blocks.
        if (!mainTexture || dicing2 is null || _mCurrentDicingSheet is null || dicing2.atlas.Length == 0)
            return;
        // The canvas draws in its own units with no pixel grid to snap to, so the rectangle is taken as it is.
        DicingMesh.Build(builder, this, rectTransform.rect);
    }
}
