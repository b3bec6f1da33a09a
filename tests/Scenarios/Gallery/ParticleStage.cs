using Engine;
using Engine.UI;
using Scenarios.Smoke;

namespace Scenarios.Gallery;

/// <summary>
/// A fountain of sparks that rises over a back panel and behind a card on a canvas drawn above it, seen through a round
/// sprite mask that cuts off its top.
/// </summary>
public static class ParticleStage
{
    public const int Layer = 10;
    public const int BackOrder = 0;
    public const int SparkOrder = 5;
    public const int FrontOrder = 10;

    /// <summary>The round mask that the sparks show through, in surface units.</summary>
    public static readonly Vector2 LensCentre = new(556f, 990f);
    public const float LensRadius = 62f;

    public static (ParticleLayer sparks, Rect card) Build(RectTransform front, Vector2 source, Rect card)
    {
        var eye = new SceneObject("UI particle eye").AddComponent<Camera>();
        eye.orthographic = true;
        eye.orthographicSize = UIScreen.size.y * 0.5f;
        eye.transform.position = new Vector3(UIScreen.size.x * 0.5f, UIScreen.size.y * 0.5f, -100f);
        eye.nearClipPlane = 1f;
        eye.farClipPlane = 200f;
        eye.clearing = CameraClear.None;
        eye.layerMask = 1 << Layer;
        eye.depth = 10f;

        var spring = new SceneObject("Sparks") { layer = Layer };
        spring.transform.SetPositionAndRotation(new Vector3(source.x, source.y, 0f), Quaternion.Euler(-90f, 0f, 0f));
        var emitter = spring.AddComponent<ParticleEmitter>();
        emitter.shape = ParticleShape.Cone;
        emitter.coneAngle = 28f;
        emitter.radius = 6f;
        emitter.perSecond = 70f;
        emitter.speed = 150f;
        emitter.lifetime = 1.5f;
        emitter.size = 22f;
        emitter.colorFrom = new Color(1f, 0.71f, 0.28f, 1f);
        emitter.colorTo = new Color(0.25f, 0.82f, 0.75f, 0f);
        emitter.seed = 11;
        // The emitter is drawn among the canvases, not by the world pass.
        emitter.materialSlots = [null];

        var sparks = spring.AddComponent<ParticleLayer>();
        sparks.emitter = emitter;
        sparks.eye = eye;
        sparks.order = SparkOrder;
        sparks.material = new Material(Shader.Find(UIRenderer.ShaderName, Shader.TransparentQueue))
        {
            name = "UI sparks",
            mainTexture = SoftDot(),
        };

        var lens = new SceneObject("Spark lens").AddComponent<SpriteMask>();
        lens.transform.position = new Vector3(LensCentre.x, LensCentre.y, 0f);
        lens.sprite = Sprite.Create(
            Disc(),
            new Rect(0f, 0f, 64f, 64f),
            new Vector2(0.5f, 0.5f),
            64f / (LensRadius * 2f)
        );
        lens.eye = eye;
        lens.backSortingOrder = BackOrder;
        lens.frontSortingOrder = SparkOrder;

        var cover = GalleryUi.Place("Front card", front, card);
        GalleryUi.Fill(cover, Palette.Teal);
        var label = GalleryUi.Label(
            GalleryUi.Place(
                "Front label",
                cover,
                new Rect(card.x + 8f, card.y, card.width - 16f, card.height),
                card.position
            ),
            "前の層",
            24f
        );
        label.color = Palette.Night;
        label.alignment = Engine.Text.TextAlignment.MiddleCenter;
        return (sparks, card);
    }

    // A solid disc with a clear outside, for the mask.
    private static Texture2D Disc() => Round("Disc", 64, static reach => reach <= 1f ? 1f : 0f);

    // A round spot that fades to nothing at its rim.
    private static Texture2D SoftDot() => Round("Soft dot", 32, static reach =>
        {
            var fall = Mathf.Clamp01(1f - reach);
            return fall * fall;
        });

    // A white square texture whose alpha is a function of the squared distance from its centre (1 at the edges' middle).
    private static Texture2D Round(string name, int size, Func<float, float> alpha)
    {
        var texture = new Texture2D(size, size) { name = name };
        var pixels = texture.pixelData;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha(dx * dx + dy * dy) * 255f));
        }
        texture.Apply();
        return texture;
    }
}
