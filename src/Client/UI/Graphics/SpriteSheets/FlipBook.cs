using Engine;
using Engine.UI;

/// <summary>
/// Steps through the cells of a sprite sheet at a frame rate, once or repeatedly. Cells count from the top left,
/// left to right and then downwards; at most one cell is advanced a frame.
/// </summary>
public class FlipBook : ClippableGraphic
{
    public Texture m_Texture;
    public Rect m_UVRect = new(0f, 0f, 1f, 1f);
    public Vector2 size;
    public int Height;
    public int Width;
    public int Number;
    public int FPS = 60;
    public bool Animated = true;
    public bool Repeat;
    public bool DestroyWhenFinished;
    public Vector2 aspect;
    public int MaxX;
    public int num;
    public float duration;
    public float elapsed;

    public override Texture mainTexture =>
        m_Texture ? m_Texture
        : material is { mainTexture: { } own } && own ? own
        : Texture2D.whiteTexture;

    public Texture texture
    {
        get => m_Texture;
        set
        {
            if (m_Texture == value)
                return;
            m_Texture = value;
            // The canvas takes the material and texture afresh each time it collects a graphic, so only the mesh is
            // marked; a new sheet changes no size, so the layout around it is left alone.
            SetVerticesDirty();
        }
    }

    public Rect uvRect
    {
        get => m_UVRect;
        set
        {
            if (m_UVRect == value)
                return;
            m_UVRect = value;
            SetVerticesDirty();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Setup();
        uvRect = CalculateUV(0);
    }

    public void Setup()
    {
        aspect = new Vector2(Width / size.x, Height / size.y);
        MaxX = Mathf.FloorToInt(size.x / Width);
        duration = 1f / FPS;
    }

    public Rect CalculateUV(int index)
    {
        var i = Number == 0 ? index : index % Number;
        var column = MaxX == 0 ? i : i % MaxX;
        var row = MaxX == 0 ? 0 : i / MaxX;
        return new Rect(column * aspect.x, 1f - aspect.y * (row + 1), aspect.x, aspect.y);
    }

    public void SetIndex(int index) => uvRect = CalculateUV(index);

    public void StartAnime() => Animated = true;

    protected override void Update()
    {
        if (!Animated || (!Repeat && num >= Number))
            return;
        duration = 1f / FPS;
        elapsed += Time.deltaTime;
        if (elapsed > duration)
        {
            elapsed %= duration;
            uvRect = CalculateUV(num);
            num++;
        }
        if (DestroyWhenFinished && num >= Number)
            Destroy(sceneObject);
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        if (!mainTexture)
            return;
        var r = SnappedRect.Of(this);
        var uv = m_UVRect;
        Color32 tint32 = color;
        builder.AddVert(new Vector3(r.xMin, r.yMin, 0f), tint32, new Vector2(uv.xMin, uv.yMin));
        builder.AddVert(new Vector3(r.xMin, r.yMax, 0f), tint32, new Vector2(uv.xMin, uv.yMax));
        builder.AddVert(new Vector3(r.xMax, r.yMax, 0f), tint32, new Vector2(uv.xMax, uv.yMax));
        builder.AddVert(new Vector3(r.xMax, r.yMin, 0f), tint32, new Vector2(uv.xMax, uv.yMin));
        builder.AddTriangle(0, 1, 2);
        builder.AddTriangle(2, 3, 0);
    }
}
