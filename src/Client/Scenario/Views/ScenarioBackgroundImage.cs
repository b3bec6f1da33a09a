using Engine;
using Engine.UI;

/// <summary>
/// One background layer of the stage: a picture (or, without one, a plain colour) drawn in <see cref="color"/>.
/// The layer shows while its object is active and its picture is enabled; the colour is applied late in the frame.
/// </summary>
public class ScenarioBackgroundImage : Behaviour
{
    public Image image;
    public Sprite sprite;
    public Color color = Color.white;
    public bool flip;

    [Stored]
    private Color previousColor = new(-1f, -1f, -1f, -1f);

    [Stored]
    private bool dirty = true;

    public Sprite activeSprite => sprite;

    public void SetAllDirty() => dirty = true;

    public bool enabledImage
    {
        get => image && image.enabled;
        set
        {
            if (image)
                image.enabled = value;
        }
    }

    public void SetNativeSize()
    {
        if (!sprite)
            return;
        var rect = sceneObject.GetComponent<RectTransform>();
        if (rect)
            rect.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    protected override void LateUpdate()
    {
        if (!image)
            return;
        if (dirty)
        {
            dirty = false;
            image.sprite = sprite;
            var scale = transform.localScale;
            transform.localScale = new Vector3(flip ? -Mathf.Abs(scale.x) : Mathf.Abs(scale.x), scale.y, scale.z);
        }
        if (color == previousColor)
            return;
        image.color = color;
        previousColor = color;
    }
}
