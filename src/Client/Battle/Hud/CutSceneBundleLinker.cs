using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// Fills the cut-scene container from the other objects of its bundle: each staging slot takes the bundle's object
/// of the slot's name, and each per-element collection the objects whose names start with its prefix. A slot whose
/// object the bundle lacks stays empty.
/// </summary>
public static class CutSceneBundleLinker
{
    public static readonly IReadOnlyList<(string Slot, string Name)> Slots =
    [
        (nameof(CutSceneAssetContainer.QuestStart), "quest_start"),
        (nameof(CutSceneAssetContainer.BossFinish), "boss_finish"),
        (nameof(CutSceneAssetContainer.AreaClear), "area_clear"),
        (nameof(CutSceneAssetContainer.QuestFailed), "quest_failed"),
        (nameof(CutSceneAssetContainer.QuestTimeup), "quest_timeup"),
        (nameof(CutSceneAssetContainer.BossAppearText), "boss_appear"),
        (nameof(CutSceneAssetContainer.BossAppearParams), "boss_appear_params"),
        (nameof(CutSceneAssetContainer.BossAirAppearParams), "boss_air_appear_params"),
        (nameof(CutSceneAssetContainer.BossAppearCamera), "boss_appear_camera"),
        (nameof(CutSceneAssetContainer.BossAirAppearCamera), "boss_air_appear_camera"),
        (nameof(CutSceneAssetContainer.BossDeadParams), "boss_dead_params"),
        (nameof(CutSceneAssetContainer.BossExplodeDeadParams), "boss_explode_dead_params"),
        (nameof(CutSceneAssetContainer.BossBigDeadParams), "boss_big_dead_params"),
        (nameof(CutSceneAssetContainer.FACutinParams), "fa_cutin_params"),
        (nameof(CutSceneAssetContainer.VekEffectLine), "vek_effect_line"),
        (nameof(CutSceneAssetContainer.VekName), "vek_name"),
        (nameof(CutSceneAssetContainer.FAName), "fa_name"),
        (nameof(CutSceneAssetContainer.FAShotEffect), "fa_shot_effect"),
        (nameof(CutSceneAssetContainer.FAStartEffect), "fa_start_effect"),
        (nameof(CutSceneAssetContainer.FinestArtsBG), "finest_arts_bg"),
    ];

    public const string CardPrefix = "vek_card_2_";
    public const string SkySpherePrefix = "vek_sky_sphere_";
    public const string LowRarityPrefix = "cutin_params_";

    public static void Register() => BundleAssetDecoders.RegisterLinker(Link);

    public static void Link(IReadOnlyList<EngineObject> objects)
    {
        LinkStagings(objects);
        foreach (var container in objects.OfType<CutSceneAssetContainer>())
        {
            foreach (var (slot, name) in Slots)
            {
                var field = typeof(CutSceneAssetContainer).GetField(slot)!;
                if (field.GetValue(container) is not null)
                    continue;
                var found = objects.FirstOrDefault(o => o.name == name && field.FieldType.IsInstanceOfType(o));
                if (found is not null)
                    field.SetValue(container, found);
            }
            // As with the slots, a collection the container already holds is kept.
            container.VekHighRarityCutinParamsCollection ??= Collect<SceneObject, SceneObjectCollection>(
                objects,
                CardPrefix
            );
            container.VekSkySphereCollection ??= Collect<SceneObject, SceneObjectCollection>(objects, SkySpherePrefix);
            container.VekLowRarityCutinParamsCollection ??= Collect<
                VEKRarityLowCutinParams,
                VEKRarityLowCutinParamsCollection
            >(objects, LowRarityPrefix);
        }
    }

    /// <summary>
    /// A staging asset's objects are the bundle's objects named after it: "quest_start_camera" and
    /// "quest_start_banner" for "quest_start", "boss_finish_flash", "boss_dead_params_camera" for a death and
    /// "ch101.fa_cutin_camera" for a force ability.
    /// </summary>
    private static void LinkStagings(IReadOnlyList<EngineObject> objects)
    {
        T Named<T>(string name)
            where T : EngineObject => objects.OfType<T>().FirstOrDefault(o => o.name == name);
        // A link that an asset already holds is kept: only an empty one is filled from the named objects.
        foreach (var start in objects.OfType<QuestStartParams>())
        {
            start.CameraAnimationCurve ??= Named<CameraCurveObject>(start.name + "_camera");
            start.StartObject ??= Named<SceneObject>(start.name + "_banner");
        }
        foreach (var finish in objects.OfType<BossFinishParams>())
            finish.FlashObject ??= Named<SceneObject>(finish.name + "_flash");
        foreach (var dead in objects.OfType<BossDeadParams>())
            dead.CameraAnimationCurve ??= Named<CameraCurveObject>(dead.name + "_camera");
        foreach (var appear in objects.OfType<BossAppearParams>())
            appear.CameraAnimationCurve ??= Named<CameraCurveObject>(appear.name + "_camera");
        foreach (var fa in objects.OfType<FACutinParams>())
            fa.CameraAnimationCurveObject ??= Named<CameraCurveObject>(fa.name + "_camera");
        // A low-rarity timing of an element shows that element's card frame.
        foreach (var low in objects.OfType<VEKRarityLowCutinParams>())
            if (low.name.StartsWith(LowRarityPrefix, StringComparison.Ordinal))
                low.PlayCardObject ??= Named<SceneObject>(CardPrefix + low.name[LowRarityPrefix.Length..]);
    }

    // A collection of the bundle's objects of that kind whose names start with the prefix; none when there are none.
    private static TCollection Collect<T, TCollection>(IReadOnlyList<EngineObject> objects, string prefix)
        where T : EngineObject
        where TCollection : ObjectCollection<T, TCollection>, new()
    {
        var items = objects.OfType<T>().Where(o => o.name.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        if (items.Length == 0)
            return null;
        var collection = Asset.Create<TCollection>();
        collection.name = prefix.TrimEnd('_');
        collection.Collection = items;
        return collection;
    }
}
