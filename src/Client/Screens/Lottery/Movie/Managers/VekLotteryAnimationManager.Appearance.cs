using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// How the layout's results come into view: each card's frame and back through a material that turns from a glow
/// of the rarity's colour into the picture, each crystal through one that forms it out of sparks.
/// </summary>
public partial class VekLotteryAnimationManager
{
    public const string CardInterchangeShader = "Custom/CardInterchange";
    public const string CrystalDisolveShader = "Custom/CrystalDisolve";
    public const string InterchangeAddTintProperty = "_InterchangeAddTint";
    public const string InterchangeTexProperty = "_InterchangeTex";
    public const string MainTexProperty = "_MainTex";
    public const string DisolveProperty = "_Disolve";
    public const string EmissionProperty = "_Emission";

    /// <summary>The layer of the layout's holders, named here when no battle has named it yet.</summary>
    public static int CutinLayer
    {
        get
        {
            var layer = Layers.NameToLayer(CutinLayerName);
            if (layer >= 0)
                return layer;
            Layers.Define(BattleLayers.UI_Cutin, CutinLayerName);
            return BattleLayers.UI_Cutin;
        }
    }

    /// <summary>
    /// The card's appearance over <paramref name="time"/> seconds: "_Interchange" from 0 to 1 and "_InterchangeAddTint"
    /// the colour of the rarity type times 1 − the same value, so the rarity's light leaves the card as it forms.
    /// </summary>
    public void AppearCardAnimation(Material interchangeMat, int rarity, float time, bool isPromotion)
    {
        if (interchangeMat == null)
            return;
        var colour = AppearColour(rarity, isPromotion);
        ApplyCardAppearance(interchangeMat, colour, 0f);
        Track(Tweens.Value(0f, 1f, time, v => ApplyCardAppearance(interchangeMat, colour, v)));
    }

    /// <summary>
    /// The crystal's appearance over <paramref name="time"/> seconds: "_Disolve" from 1 to 0 and "_Emission" the colour
    /// of the rarity type times the part still to form.
    /// </summary>
    public void AppearCrystalAnimation(Material mat, int rarity, float time, bool isPromotion)
    {
        if (mat == null)
            return;
        var colour = AppearColour(rarity, isPromotion);
        ApplyCrystalAppearance(mat, colour, 0f);
        Track(Tweens.Value(0f, 1f, time, v => ApplyCrystalAppearance(mat, colour, v)));
    }

    public static void ApplyCardAppearance(Material material, Color colour, float v)
    {
        material.SetFloat(InterchangeProperty, v);
        material.SetColor(InterchangeAddTintProperty, Fading(colour, v));
    }

    public static void ApplyCrystalAppearance(Material material, Color colour, float v)
    {
        material.SetFloat(DisolveProperty, 1f - v);
        material.SetColor(EmissionProperty, Fading(colour, v));
    }

    // (1 − v, 1 − v, 1 − v, 1) times the colour, component by component.
    private static Color Fading(Color colour, float v) =>
        new(colour.r * (1f - v), colour.g * (1f - v), colour.b * (1f - v), colour.a);

    // The colour of the rarity a result shows in the layout: a promoted one shows that of the promotion's rarity.
    private Color AppearColour(int rarity, bool isPromotion) =>
        TypeEntry(
            m_appearCardColorList,
            RarityType(isPromotion ? Nemor.LotteryAnimationVEKState.PromotionRarity : rarity),
            Color.white
        );

    private Material AppearanceMaterial(string shader, string name)
    {
        var material = new Material(Shader.Find(shader, Shader.TransparentQueue))
        {
            name = name,
            color = Color.white,
            renderQueue = Shader.TransparentQueue,
        };
        m_ownedMaterials.Add(material);
        return material;
    }

    // Every picture under the object draws with the material.
    private static void UseMaterial(Transform root, Material material)
    {
        if (!root)
            return;
        foreach (var graphic in root.sceneObject.GetComponentsInChildren<Graphic>(true))
            graphic.material = material;
    }

    // The renderer group of a card slot, scanned afresh for the card now under it and switched off.
    private static RendererGroup HiddenGroup(Transform slot)
    {
        if (!slot)
            return null;
        var group = slot.GetComponent<RendererGroup>() ?? slot.sceneObject.AddComponent<RendererGroup>();
        group.UpdateList();
        group.SetEnabled(false);
        return group;
    }

    private void ReleaseAppearanceMaterials()
    {
        foreach (var material in m_ownedMaterials)
            if (material != null)
                EngineObject.Destroy(material);
        m_ownedMaterials.Clear();
    }
}
