using System.Globalization;
using Corvel.Effect;
using Engine;

/// <summary>The battle's shared cut-in and staging parameters; declared with only what the stage build reads.</summary>
public class CutSceneAssetContainer : Asset
{
    public QuestStartParams QuestStart;
    public BossFinishParams BossFinish;
    public SceneObject AreaClear;
    public SceneObject QuestFailed;
    public SceneObject QuestTimeup;
    public SceneObject BossAppearText;
    public BossAppearParams BossAppearParams;
    public BossAppearParams BossAirAppearParams;
    public CameraCurveObject BossAppearCamera;
    public CameraCurveObject BossAirAppearCamera;
    public BossDeadParams BossExplodeDeadParams;
    public BossDeadParams BossDeadParams;
    public BossDeadParams BossBigDeadParams;
    public FACutinParams FACutinParams;
    public SceneObject FAName;
    public SceneObject FinestArtsBG;
    public EffectParameter FAStartEffect;
    public EffectParameter FAShotEffect;
    public SceneObject VekName;
    public SceneObject VekEffectLine;

    /// <summary>The element cards, sky spheres and low-rarity cut-ins, found by their names.</summary>
    public List<SceneObject> VekCards = [];
    public List<SceneObject> VekSkySpheres = [];
    public List<VEKRarityLowCutinParams> VekLowRarityCutins = [];

    /// <summary>The high-rarity card of the element, "vek_card_2_" and the element's name in lower case.</summary>
    public SceneObject GetVekHighRarityCutinParams(Nemor.Attributes attribute) =>
        VekCards.Find(o => o != null && o.name == "vek_card_2_" + Lower(attribute));

    public VEKRarityLowCutinParams GetVekLowRarityCutinParams(Nemor.Attributes attribute) =>
        VekLowRarityCutins.Find(o => o != null && o.name == "cutin_params_" + Lower(attribute));

    public SceneObject GetVekSkySphere(Nemor.Attributes attribute) =>
        VekSkySpheres.Find(o => o != null && o.name == "vek_sky_sphere_" + Lower(attribute));

    private static string Lower(Nemor.Attributes attribute) =>
        attribute.ToString().ToLower(CultureInfo.InvariantCulture);
}
