/*
 * Turns a gimmick's written kind name into a component on a scene object, paired with a parameter
 * record of the same kind. Names and IsKnown answer from the Points table, while Add uses that
 * table for the component and NewRecord for the record. The two lookups are separate, so a usable
 * kind needs both an entry in Points and a registered record class.
 */
using Engine;

/// <summary>The gimmick kinds a map may place, by the name its text uses: each adds its own point component.</summary>
public static class MapGimmickKinds
{
    /// <summary>
    /// Ordinal comparison makes the names case-sensitive: "Warp" is found, "warp" is not.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject, MapGimmickLocatorComponent>> Points = new(
        StringComparer.Ordinal
    )
    {
        ["ActivateEnemy"] = o => o.AddComponent<ActivateEnemyAffordanceParameterComponent>(),
        ["ActivateEnemyHurtable"] = o => o.AddComponent<ActivateEnemyHurtableAffordanceParameterComponent>(),
        ["ChangeMap"] = o => o.AddComponent<ChangeMapAffordanceParameterComponent>(),
        ["HealHp"] = o => o.AddComponent<HealHpAffordanceParameterComponent>(),
        ["HealMp"] = o => o.AddComponent<HealMpAffordanceParameterComponent>(),
        ["HurtAndDestroy"] = o => o.AddComponent<HurtAndDestroyAffordanceParameterComponent>(),
        ["HurtAndOpen"] = o => o.AddComponent<HurtAndOpenAffordanceParameterComponent>(),
        ["NaviBird"] = o => o.AddComponent<NaviBirdAffordanceParameterComponent>(),
        ["ResetCamera"] = o => o.AddComponent<ResetCameraAffordanceParameterComponent>(),
        ["ReturnWarp"] = o => o.AddComponent<ReturnWarpAffordanceParameterComponent>(),
        ["SetCameraForward"] = o => o.AddComponent<SetCameraForwardAffordanceParameterComponent>(),
        ["SetCameraPoint"] = o => o.AddComponent<SetCameraPointAffordanceParameterComponent>(),
        ["SetNextPoint"] = o => o.AddComponent<SetNextPointAffordanceParameterComponent>(),
        ["SetStartPoint"] = o => o.AddComponent<SetStartPointAffordanceParameterComponent>(),
        ["Torture"] = o => o.AddComponent<TortureAffordanceParameterComponent>(),
        ["Warp"] = o => o.AddComponent<WarpAffordanceParameterComponent>(),
        ["WatchEnemyGroup"] = o => o.AddComponent<WatchEnemyGroupAffordanceParameterComponent>(),
    };

    public static IEnumerable<string> Names => Points.Keys;

    public static bool IsKnown(string kind) => Points.ContainsKey(kind);

    /// <summary>Adds the point of the kind and gives it a record of its kind with the written values.</summary>
    public static MapGimmickLocatorComponent Add(SceneObject target, string kind, string parameters)
    {
        if (!Points.TryGetValue(kind, out var add))
            throw new FormatException($"no gimmick kind {kind}");
        // The record is made and filled before the component is added, so a missing record class
        // or unfitting values throw while the target is still unchanged.
        var record = NewRecord(kind);
        // Null or empty text skips the overwrite and leaves the record as Create made it.
        if (!string.IsNullOrEmpty(parameters) && !Engine.Json.JsonMapper.FromJsonOverwrite(parameters, record))
            throw new FormatException($"the values of the {kind} gimmick do not fit its record");
        var point = add(target);
        point.Parameter = record;
        return point;
    }

    /// <summary>
    /// The class name is the kind plus a fixed suffix, so "HealHp" looks up
    /// "HealHpAffordanceParameter". Points is not consulted here.
    /// </summary>
    public static GimmickAffordanceParameter NewRecord(string kind) =>
        GimmickAffordanceParameters.Classes.TryGet(kind + "AffordanceParameter", out var entry)
            ? entry.Create()
            : throw new FormatException($"no record for the gimmick kind {kind}");
}
