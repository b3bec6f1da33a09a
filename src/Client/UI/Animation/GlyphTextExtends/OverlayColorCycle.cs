using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.GlyphTextExtends;

/// <summary>
/// Cycles the overlay colour of a label's material along three curves, one cycle every 1 / <see cref="m_timeScale"/>
/// seconds: added over the face, or multiplied into its second colour.
/// </summary>
public class OverlayColorCycle : Behaviour
{
    public const string OverlayColorProperty = "_OverlayColor";
    public const string FaceColorProperty = "_FaceColor2";

    public enum BlendMode
    {
        Add = 0,
        Multiply = 1,
    }

    public Curve m_redCurve = new();
    public Curve m_greenCurve = new();
    public Curve m_blurCurve = new();
    public float m_timeScale = 1f;
    public bool m_useSharedMaterial = true;
    public Text m_sharedMaterialTarget;
    public BlendMode m_blendMode;
    public Text m_label;

    [System.NonSerialized]
    private Material material;

    [System.NonSerialized]
    private bool ownCopy;

    protected override void Awake() => Initialize();

    protected override void Update()
    {
        if (m_timeScale <= 0f)
            return;
        if (!material)
        {
            Initialize();
            return;
        }
        var t = Time.time * m_timeScale % 1f;
        var cycled = new Color(m_redCurve.Evaluate(t), m_greenCurve.Evaluate(t), m_blurCurve.Evaluate(t), 1f);
        switch (m_blendMode)
        {
            case BlendMode.Add:
                material.SetColor(OverlayColorProperty, cycled);
                material.SetColor(FaceColorProperty, Color.white);
                break;
            case BlendMode.Multiply:
                material.SetColor(OverlayColorProperty, Color.black);
                material.SetColor(FaceColorProperty, cycled);
                break;
        }
    }

    /// <summary>Finds the label and the material it cycles; a shared material starts with no overlay.</summary>
    public void Initialize()
    {
        m_label = GetComponent<Text>();
        material = TargetMaterial();
        if (m_useSharedMaterial && material)
        {
            material.SetColor(OverlayColorProperty, Color.black);
            material.SetColor(FaceColorProperty, Color.white);
        }
    }

    /// <summary>The glyph material of labels drawn with the overlay and second face colours.</summary>
    public const string GlyphOverlayShader = "Custom/GlyphTextOverlay";

    private static Material sharedGlyphMaterial;

    /// <summary>
    /// The font material that labels share once a cycle takes one up: glyphs with an overlay and a second face
    /// colour, black and white until a cycle sets them.
    /// </summary>
    public static Material SharedGlyphMaterial => sharedGlyphMaterial ??= NewGlyphMaterial();

    private static Material NewGlyphMaterial()
    {
        var glyphs = new Material(Shader.Find(GlyphOverlayShader, Shader.TransparentQueue))
        {
            name = "Glyph Overlay",
            color = Color.white,
        };
        glyphs.SetColor(OverlayColorProperty, Color.black);
        glyphs.SetColor(FaceColorProperty, Color.white);
        return glyphs;
    }

    private Material TargetMaterial()
    {
        if (m_sharedMaterialTarget)
            return FontMaterialOf(m_sharedMaterialTarget);
        if (!m_label)
            return null;
        if (m_useSharedMaterial)
            return FontMaterialOf(m_label);
        // The label's own copy, made once, so the cycle changes this label alone.
        if (!ownCopy)
        {
            m_label.material = new Material(FontMaterialOf(m_label));
            ownCopy = true;
        }
        return m_label.material;
    }

    // A label drawn with the canvas's plain material takes up the shared glyph material, whose colours it can cycle.
    private static Material FontMaterialOf(Text label) => label.material ??= SharedGlyphMaterial;
}
