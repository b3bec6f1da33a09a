/*
 * Recolours the chain's picture with a 3 x 3 matrix chosen by mode. The matrix goes to the
 * material as three colours, once in Initialize and again only when UpdateCommandBuffer finds that
 * mode differs from written.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>The picture as seen with a kind of colour vision: each output channel a mix of the input's three.</summary>
public class ColorBlindnessPostEffect : PostEffectBase
{
    private static readonly int RId = Shader.PropertyToID("_R");
    private static readonly int GId = Shader.PropertyToID("_G");
    private static readonly int BId = Shader.PropertyToID("_B");

    /// <summary>Per mode, the rows that make red, green and blue from the input's channels.</summary>
    private static readonly Vector3[][] Rows =
    [
        [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)],
        [new(0.56667f, 0.43333f, 0f), new(0.55833f, 0.44167f, 0f), new(0f, 0.24167f, 0.75833f)],
        [new(0.81667f, 0.18333f, 0f), new(0.33333f, 0.66667f, 0f), new(0f, 0.125f, 0.875f)],
        [new(0.625f, 0.375f, 0f), new(0.7f, 0.3f, 0f), new(0f, 0.3f, 0.7f)],
        [new(0.8f, 0.2f, 0f), new(0.25833f, 0.74167f, 0f), new(0f, 0.14167f, 0.85833f)],
        [new(0.95f, 0.05f, 0f), new(0f, 0.43333f, 0.56667f), new(0f, 0.475f, 0.525f)],
        [new(0.96667f, 0.03333f, 0f), new(0f, 0.73333f, 0.26667f), new(0f, 0.18333f, 0.81667f)],
        [new(0.299f, 0.587f, 0.114f), new(0.299f, 0.587f, 0.114f), new(0.299f, 0.587f, 0.114f)],
        [new(0.618f, 0.32f, 0.062f), new(0.163f, 0.775f, 0.062f), new(0.163f, 0.32f, 0.516f)],
    ];

    public ColorBlindMode mode;
    /// <summary>
    /// The mode whose rows the material holds. It starts out as Normal before anything is written,
    /// so Initialize writes the rows without comparing; otherwise Normal's rows would never be
    /// sent.
    /// </summary>
    private ColorBlindMode written;
    private Material material;

    public override string Name => "ColorBlindness";

    /// <summary>
    /// Leaves written alone, so the next UpdateCommandBuffer notices a new mode and sends its rows.
    /// </summary>
    public override void ApplySetting(PostEffectParameter parameter) =>
        ApplyAs<ColorBlindnessPostEffectParameter>(parameter, p => mode = p.mode);

    public override PostEffectParameter SaveParameter() =>
        SaveAs<ColorBlindnessPostEffectParameter>(saved => saved.mode = mode);

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "color_blindness");
        WriteRows();
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        if (mode != written)
            WriteRows();
        Pass(context, material);
    }

    private void WriteRows()
    {
        // The enum's number is the index, so Rows must keep the enum's order, and a value outside
        // 0 to 8 throws. For example, Protanopia is 1: pure red (1, 0, 0) becomes (0.56667,
        // 0.55833, 0). The weights of a row add up to 1, or 0.999 in the last one, which keeps
        // greys practically unchanged.
        var rows = Rows[(int)mode];
        material.SetColor(RId, new Color(rows[0].x, rows[0].y, rows[0].z, 1f));
        material.SetColor(GId, new Color(rows[1].x, rows[1].y, rows[1].z, 1f));
        material.SetColor(BId, new Color(rows[2].x, rows[2].y, rows[2].z, 1f));
        written = mode;
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
