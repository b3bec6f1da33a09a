using Engine;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Effects;

/// <summary>
/// The game's character and map shaders on figures side by side: the plain toon look, the character shader with its
/// added colour and rim glow, the transformation half way, the rim silhouette, and a map object half dithered away.
/// </summary>
public static class CharacterShadersSheet
{
    private const string ToonShader = "toon";

    public static async Task Run(ScenarioContext context, Camera camera)
    {
        camera.transform.position = new Vector3(0f, 1.7f, -9.5f);
        camera.transform.LookAt(new Vector3(0f, 1f, -1.2f));
        var figures = new List<SceneObject>();
        var looks = new (string shader, Action<Material> set)[] { (ToonShader, _ => { }), ("Custom/Character", m =>
            {
                m.SetColor("_AddColor", new Color(0.35f, 0.3f, 0.2f, 1f));
                m.SetColor("_GlowColor", new Color(1f, 0.42f, 0.37f, 1f));
                m.SetFloat("_GlowMin", 1.2f);
                m.SetFloat("_GlowMax", 1.2f);
            }), ("Custom/CharacterInterchange", m =>
            {
                // The transformed look is this material's own: a golden hue here, so the change-over reads.
                m.SetColor("_Color", new Color(1f, 0.82f, 0.45f, 1f));
                m.SetFloat("_InterchangeThreshold", 0.55f);
                m.SetFloat("_InterchangeEdgeWidth", 0.08f);
                m.SetFloat("_InterchangeEdgeColorPower", 1.4f);
            }), ("Custom/SilhouettedRim", m =>
            {
                m.SetColor("_GlowColor", new Color(0.25f, 0.82f, 0.75f, 1f));
                m.SetFloat("_GlowMin", 1.5f);
                m.SetFloat("_GlowMax", 1.5f);
            }), ("map_dither", m =>
            {
                // Half faded by the culling: its id in the first dither slot at opacity 0.5.
                m.SetFloat(CullingManager.UseDitherProperty, 1f);
                m.SetFloat(CullingManager.CullingIdProperty, 1f);
                m.SetFloatArray(CullingManager.DitherTargetIdsProperty, [1f]);
                m.SetFloatArray(CullingManager.DitherOpacitiesProperty, [0.5f]);
            }) };
        for (var i = 0; i < looks.Length; i++)
        {
            var figure = Figure.Build(
                "Look " + i,
                new(0x3f, 0xd0, 0xc0, 0xff),
                new(0x5a, 0x3a, 0x2e, 0xff),
                new(0xff, 0xb5, 0x47, 0xff)
            );
            figure.transform.position = new Vector3((i - 2) * 0.95f, 0f, -1.2f);
            figure.GetComponent<StateAnimator>()!.enabled = false;
            Restyle(figure, looks[i].shader, looks[i].set);
            figures.Add(figure);
        }
        await context.Frames(3);
        await context.Checkpoint("character-shaders");
        foreach (var figure in figures)
            EngineObject.Destroy(figure);
        await context.Frames(1);
    }

    // Each toon material of the figure becomes a copy on the other shader, keeping its colours and texture.
    private static void Restyle(SceneObject figure, string shader, Action<Material> set)
    {
        foreach (var drawable in figure.GetComponentsInChildren<Drawable>())
        {
            var material = drawable.firstMaterial;
            if (material == null || material.shader.name != ToonShader)
                continue;
            var restyled = new Material(material) { shader = Shader.Find(shader) };
            set(restyled);
            drawable.firstMaterial = restyled;
        }
    }
}
