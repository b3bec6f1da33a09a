using Engine;
using Engine.UI;

/// <summary>Scrolls the texture of a raw image endlessly.</summary>
public class Scroll : Behaviour
{
    private const float Speed = 5f;

    public RawImage image;

    protected override void Start() => image = GetComponent<RawImage>();

    // The width follows the horizontal offset, as the effect was authored.
    protected override void Update()
    {
        // An object without a raw image has nothing to scroll.
        if (!image)
            return;
        var uv = image.uvRect;
        uv.x = Mathf.Repeat(uv.x - Speed * Time.deltaTime, 1f);
        uv.width = Mathf.Repeat(uv.x - Speed * Time.deltaTime, 1f);
        image.uvRect = uv;
        image.SetVerticesDirty();
    }
}
