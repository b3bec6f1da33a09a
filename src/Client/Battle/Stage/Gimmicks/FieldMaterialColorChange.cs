using Engine;

/// <summary>Tints every drawing under a map object with one colour each frame, set with the map asset.</summary>
public class FieldMaterialColorChange : Behaviour
{
    // An asset that leaves the colour out keeps its drawings as they are: white tints nothing.
    public Color color = Color.white;
    public Drawable[] renderers = [];

    protected override void OnEnable() => renderers = sceneObject.GetComponentsInChildren<Drawable>();

    // The game has no edit mode, so a drawing's own material is always the one tinted, never the shared one.
    protected override void Update()
    {
        // A drawing destroyed since the component was enabled is passed over.
        foreach (var renderer in renderers)
            if (renderer != null)
                // A drawing without a material has nothing to tint.
                renderer.OwnMaterial()?.SetColor(Material.ColorProperty, color);
    }
}
