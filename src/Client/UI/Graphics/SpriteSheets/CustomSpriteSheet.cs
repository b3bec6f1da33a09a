using System;
using Engine;
using Engine.UI;

/// <summary>
/// Plays a sprite sheet a whole frame at a time and hands its material the next cell (second UV set) and the
/// elapsed fraction of the frame ("_value"), so that the shader can cross-fade neighbouring frames.
/// </summary>
public class CustomSpriteSheet : ClippableGraphic
{
    // Built on the plain graphic, not the maskable image: a mask above it does not clip it. In this engine every
    // graphic is clipped unless it says otherwise, so it says so here.
    public CustomSpriteSheet() => maskable = false;

    public const string BlendProperty = "_value";

    public Vector2 oneFrameSize;
    public int totalFrameNumber;
    public Vector2 imageSize;
    public int frameRate;
    public bool loop = true;
    public bool lerpFlag = true;
    public int columns;
    public int rows;
    public float uvX;
    public float uvY;
    public float step_u;
    public float step_v;
    public float framePerSecond;
    public float totalTime;
    public int index;
    public Vector3[] vertices = new Vector3[4];
    public Vector2[] uvs = new Vector2[4];
    public Vector2[] uvs2 = new Vector2[4];
    public float oneFrameSecondRate;
    public Texture2D texture_;

    public override Texture mainTexture => texture_;

    public void Init(
        Material material,
        Vector2 oneFrameSize,
        int totalFrameNumber,
        Vector2 imageSize,
        bool loop,
        int frameRate,
        bool lerpFlag
    )
    {
        this.material = material;
        this.oneFrameSize = oneFrameSize;
        this.totalFrameNumber = totalFrameNumber;
        this.imageSize = imageSize;
        this.loop = loop;
        this.frameRate = frameRate;
        this.lerpFlag = lerpFlag;
    }

    public void PrepareAnimation(Material material, Vector2 oneFrameSize, int totalFrameNumber, Vector2 imageSize)
    {
        this.material = material;
        framePerSecond = 1f / frameRate;
        ChangeUv(totalFrameNumber, imageSize, oneFrameSize);
        ChangePositionAndSize();
    }

    /// <summary>Stores the sheet's layout and finds its grid; a layout that does not divide into whole cells throws.</summary>
    public void ChangeUv(int totalFrameNumber, Vector2 imageSize, Vector2 oneFrameSize)
    {
        this.totalFrameNumber = totalFrameNumber;
        this.imageSize = imageSize;
        this.oneFrameSize = oneFrameSize;
        if (imageSize.x < 0f || imageSize.y < 0f)
            Fail("imageSize must be unsigned number");
        if (oneFrameSize.x < 0f || oneFrameSize.y < 0f)
            Fail("oneFrameSize must be unsigned number");
        // A zero cell leaves NaN remainders, which fall through to the layout error.
        if (imageSize.x % oneFrameSize.x != 0f || imageSize.y % oneFrameSize.y != 0f)
            Fail("adjust one frame size or image size.");
        columns = (int)(imageSize.x / oneFrameSize.x);
        rows = (int)(imageSize.y / oneFrameSize.y);
        step_u = 1f / columns;
        step_v = 1f / rows;
    }

    public void ChangeFramePerSecond(int frameRate)
    {
        this.frameRate = frameRate;
        framePerSecond = 1f / frameRate;
    }

    public void ChangePositionAndSize()
    {
        var rect = rectTransform;
        var a = rect.anchoredPosition;
        var half = rect.sizeDelta * 0.5f;
        vertices[0] = new Vector3(a.x - half.x, a.y + half.y, 0f);
        vertices[1] = new Vector3(a.x + half.x, a.y + half.y, 0f);
        vertices[2] = new Vector3(a.x - half.x, a.y - half.y, 0f);
        vertices[3] = new Vector3(a.x + half.x, a.y - half.y, 0f);
    }

    public void ChangeTexture(Texture texture)
    {
        // Nothing to mark: the canvas takes the texture afresh each time it collects a graphic, and the mesh and the
        // layout do not depend on it.
        texture_ = texture as Texture2D;
    }

    public void ResetIndexAndTotalTime()
    {
        totalTime = 0f;
        index = 0;
    }

    protected override void Start()
    {
        if (material is null)
        {
            enabled = false;
            return;
        }
        material = new Material(material);
        framePerSecond = 1f / frameRate;
        ChangeUv(totalFrameNumber, imageSize, oneFrameSize);
        ChangePositionAndSize();
    }

    protected override void Update()
    {
        if (frameRate == 0)
            return;
        totalTime += Time.deltaTime;
        index = (int)(totalTime / framePerSecond);
        if (index >= totalFrameNumber)
        {
            if (!loop)
            {
                sceneObject.SetActive(false);
                return;
            }
            totalTime = 0f;
            index = 0;
        }
        uvX = step_u * (index % columns);
        uvY = 1f - step_v * (index / columns + 1);
        oneFrameSecondRate = lerpFlag ? (totalTime - index * framePerSecond) / framePerSecond : 0f;
        Corners(uvs, uvX, uvY);
        var next = index + 1;
        if (loop && next >= totalFrameNumber)
            next = 0;
        Corners(uvs2, step_u * (next % columns), 1f - step_v * (next / columns + 1));
        if (transform.hasChanged)
        {
            ChangePositionAndSize();
            transform.hasChanged = false;
        }
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        builder.Clear();
        // Init may hand over no material; the quad is then drawn without the blend.
        material?.SetFloat(BlendProperty, Mathf.Clamp01(oneFrameSecondRate));
        // Bottom-left, bottom-right, top-right, top-left; the corner arrays run top-left, top-right, bottom-left,
        // bottom-right.
        foreach (var corner in (ReadOnlySpan<int>)[2, 3, 1, 0])
            builder.AddVert(vertices[corner], Color.white, uvs[corner], uvs2[corner]);
        builder.AddTriangle(0, 1, 2);
        builder.AddTriangle(2, 3, 0);
    }

    // The corners of one cell, in the order of the vertex arrays.
    private void Corners(Vector2[] target, float u, float v)
    {
        target[0] = new Vector2(u, v + step_v);
        target[1] = new Vector2(u + step_u, v + step_v);
        target[2] = new Vector2(u, v);
        target[3] = new Vector2(u + step_u, v);
    }

    private void Fail(string message)
    {
        enabled = false;
        throw new InvalidOperationException(message);
    }
}
