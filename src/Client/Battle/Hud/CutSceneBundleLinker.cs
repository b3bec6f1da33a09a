using Engine;

/// <summary>
/// Fills the cut-scene container from the other objects of its bundle: each staging slot takes the bundle's object
/// of the slot's name. A slot whose object the bundle lacks stays empty, for stagings not authored yet.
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
        (nameof(CutSceneAssetContainer.BossDeadParams), "boss_dead_params"),
        (nameof(CutSceneAssetContainer.BossExplodeDeadParams), "boss_explode_dead_params"),
        (nameof(CutSceneAssetContainer.BossBigDeadParams), "boss_big_dead_params"),
        (nameof(CutSceneAssetContainer.FACutinParams), "fa_cutin_params"),
    ];

    public static void Register() => BundleAssetDecoders.RegisterLinker(Link);

    public static void Link(IReadOnlyList<EngineObject> objects)
    {
        foreach (var container in objects.OfType<CutSceneAssetContainer>())
        foreach (var (slot, name) in Slots)
        {
            var field = typeof(CutSceneAssetContainer).GetField(slot)!;
            if (field.GetValue(container) is not null)
                continue;
            var found = objects.FirstOrDefault(o => o.name == name && field.FieldType.IsInstanceOfType(o));
            if (found is not null)
                field.SetValue(container, found);
        }
    }
}
