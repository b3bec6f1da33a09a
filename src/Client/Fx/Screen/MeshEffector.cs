using Engine;

namespace Corvel.Effect;

/// <summary>Tuning values for an effect mesh; only the tint reaches its property block, when edited.</summary>
public class MeshEffector : Behaviour
{
    public enum UpdateMode
    {
        Manual = 0,
        Normal = 1,
    }

    private const string TintColorProperty = "_TintColor";

    public UpdateMode Mode;
    public Color32 TintColor = new(255, 255, 255, 255);
    public Color32 HighColor = new(255, 255, 255, 255);
    public Color32 LowColor = new(255, 255, 255, 255);
    public Vector2 UVTiling = new(1f, 1f);
    public Vector2 UVOffset = Vector2.zero;
    public float AdditiveFactor;
    public float RGBMultiply = 1f;
    public float AlphaMultiply = 1f;
    public float USpeed = 1f;
    public float VSpeed = 1f;
    public bool Enabled = true;
    public PropertyBlock propertyBlock;
    public Drawable mesh_renderer;

    protected override void OnEnable()
    {
        mesh_renderer ??= GetComponent<Drawable>();
        propertyBlock ??= new PropertyBlock();
    }

    /// <summary>Called when a field is changed while tuning.</summary>
    public void OnValidate() => propertyBlock?.SetColor(TintColorProperty, TintColor);
}
