using System.Globalization;
using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// The battle's shared staging objects and timings, loaded once per battle: banners, the quest-start and boss
/// stagings, and what the weapon, force-ability and finest-art cut-ins take per element.
/// </summary>
public class CutSceneAssetContainer : Asset
{
    public SceneObject AreaClear;
    public SceneObject QuestFailed;
    public QuestStartParams QuestStart;
    public SceneObject QuestTimeup;
    public SceneObject BossAppearText;
    public BossFinishParams BossFinish;
    public BossAppearParams BossAppearParams;
    public CameraCurveObject BossAppearCamera;
    public BossAppearParams BossAirAppearParams;
    public CameraCurveObject BossAirAppearCamera;
    public BossDeadParams BossDeadParams;
    public BossDeadParams BossBigDeadParams;
    public BossDeadParams BossExplodeDeadParams;
    public SceneObject VekEffectLine;
    public SceneObject VekName;

    /// <summary>The weapon cards, one per element ("vek_card_2_fire", ...).</summary>
    public SceneObjectCollection VekHighRarityCutinParamsCollection;
    public VEKRarityLowCutinParamsCollection VekLowRarityCutinParamsCollection;

    /// <summary>The sky spheres, one per element ("vek_sky_sphere_fire", ...).</summary>
    public SceneObjectCollection VekSkySphereCollection;
    public SceneObject FAName;
    public SceneObject FAShotEffect;
    public SceneObject FAStartEffect;
    public FACutinParams FACutinParams;
    public SceneObject FinestArtsBG;

    // The bundle's linker makes a collection only when the bundle holds objects of its kind, so a bundle without
    // cards or skies gives every element none and its cut-ins show no card or sky.
    /// <summary>The card frame of the element; none without the collection.</summary>
    public SceneObject GetVekHighRarityCutinParams(Nemor.Attributes attribute) =>
        VekHighRarityCutinParamsCollection?.Get("vek_card_2_" + Lower(attribute));

    public VEKRarityLowCutinParams GetVekLowRarityCutinParams(Nemor.Attributes attribute) =>
        VekLowRarityCutinParamsCollection?.Get("cutin_params_" + Lower(attribute));

    public SceneObject GetVekSkySphere(Nemor.Attributes attribute) =>
        VekSkySphereCollection?.Get("vek_sky_sphere_" + Lower(attribute));

    private static string Lower(Nemor.Attributes attribute) =>
        attribute.ToString().ToLower(CultureInfo.InvariantCulture);
}
