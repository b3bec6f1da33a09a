using Corvel.BehaviourTree;
using Corvel.Effect;
using Engine;
using Scenarios.Filming;
using Scenarios.World;
using SmashEngine;

namespace Scenarios.Stage;

/// <summary>
/// The battle assets that the sample content does not hold yet, made in code and served through real bundles: the
/// meadow-hill map, the party and enemy templates, markers, the battle camera, the clear music, the common sound bank
/// and the effect collections. The tuning assets and the cut-scene container come from the content.
/// </summary>
public static class StagedBattleAssets
{
    public const string MapName = "meadow-hill";

    /// <summary>Encounter groups of the quest's three stage enemies, with where their locators stand.</summary>
    private static readonly (uint Encounter, Vector3 At, float Facing)[] EnemyPoints =
    [
        (1, new Vector3(-3f, 0f, 12f), 160f),
        (2, new Vector3(3f, 0f, 13f), 200f),
        (3, new Vector3(0f, 0f, 18f), 180f),
    ];

    /// <summary>The models of the party, the supporter and the enemies.</summary>
    public static readonly string[] Models = ["ch101", "ch102", "ch103", "en001", "en002"];

    /// <summary>Every staged object by its asset path (bundle, then object name).</summary>
    public static readonly (string Bundle, string Name, Func<EngineObject> Make)[] All =
    [
        ($"map/prefabs/{MapName}", MapName, Map),
        ("battle/player_object", "player_object", () => Template(Character<Player>("player_object"))),
        ("battle/enemy_object", "enemy_object", () => Template(Character<Enemy>("enemy_object"))),
        ("battle/target_markers/zako", "targetcursor02", () => Template(new SceneObject("targetcursor02"))),
        ("battle/target_markers/boss", "targetcursor01", () => Template(new SceneObject("targetcursor01"))),
        ("battle/navi_cursor", "targetcursor03", () => Template(new SceneObject("targetcursor03"))),
        ("battle/shadowman", "shadowman", () => Template(new SceneObject("shadowman"))),
        ("battle/enemy_direction", "enemy_direction", () => Template(Holder<EnemyDirection>("enemy_direction"))),
        ("camera/battle", "camera", BattleCamera),
        ("bgm/bgm0007", "bgm0007_entry", Music),
        ("system_bank/battle_common", "battle_common_bank", Asset.Create<SoundBank>),
        // The sample characters name no voice bank, and the party's configuration asks for one all the same.
        ("voice_bank/_battle", "_battle_voicebank", Asset.Create<SoundBank>),
        ("voice_bank/_supporter", "_supporter_voicebank", Asset.Create<SoundBank>),
        ("voice_bank/_system", "_system_voicebank", Asset.Create<SoundBank>),
        ("effects/ef_ch/ef_ch101", "ef_ch101", Asset.Create<EffectCollection>),
        ("effects/ef_ch/ef_ch102", "ef_ch102", Asset.Create<EffectCollection>),
        ("effects/ef_ch/ef_ch103", "ef_ch103", Asset.Create<EffectCollection>),
    ];

    private static SceneObject Template(SceneObject live) => StagedCharacter.Template(live);

    private static SceneObject Holder<T>(string name)
        where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.AddComponent<T>();
        return holder;
    }

    // What a battle character carries before its model is built: the components the battle steps.
    private static SceneObject Character<T>(string name)
        where T : BasicCharacter, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<SmashBodyComponent>();
        root.AddComponent<BlackboardComponent>();
        root.AddComponent<BehaviourComponent>();
        root.AddComponent<SequencerActionComponent>();
        root.AddComponent<BufferComponent>();
        root.AddComponent<LocomotorComponent>();
        root.AddComponent<AnimationComponent>();
        root.AddComponent<ListTargetComponent>();
        root.AddComponent<EnmityComponent>();
        root.AddComponent<SoundBankComponent>();
        root.AddComponent<WeaponComponent>();
        root.AddComponent<T>();
        if (typeof(T) == typeof(Player))
        {
            root.AddComponent<ForceAbilityComponent>();
            root.AddComponent<SkillComponent>();
            root.AddComponent<CutinComponent>();
            root.AddComponent<NaviCursorComponent>();
        }
        else
            root.AddComponent<TargetMarkerComponent>();
        root.AddComponent<CombatComponent>();
        return root;
    }

    private static EngineObject Map()
    {
        var handler = new SceneObject(MapName).AddComponent<MapHandlerComponent>();
        var area = new SceneObject("area1").AddComponent<MapElementComponent>();
        area.transform.SetParent(handler.transform, false);
        area.MapNumber = 1;
        var (ground, trees) = Meadow.Build(new RandomSource(7));
        area.TileLayer = Layer(area, "TileLayer", ground);
        area.CulledObjectLayer = Layer(area, "CulledObjectLayer", trees);
        area.WallLayer = Layer(area, "WallLayer", null);
        area.GimmickLayer = Layer(area, "GimmickLayer", null);
        foreach (var (encounter, at, facing) in EnemyPoints)
        {
            var locator = new SceneObject("enemy" + encounter).AddComponent<MapEnemyLocatorComponent>();
            locator.transform.SetParent(area.transform, false);
            locator.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, facing, 0f));
            locator.EncounterGroupId = encounter;
            locator.EnemyGroupId = 1;
            area.EnemyList.Add(locator);
        }
        handler.MapList.Add(area);
        return Template(handler.sceneObject);
    }

    private static SceneObject Layer(MapElementComponent area, string name, SceneObject content)
    {
        var layer = new SceneObject(name);
        layer.transform.SetParent(area.transform, false);
        content?.transform.SetParent(layer.transform, false);
        return layer;
    }

    private static EngineObject BattleCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.sceneObject.AddComponent<SampleCamera>();
        return Template(camera.sceneObject);
    }

    private static EngineObject Music()
    {
        var entry = Asset.Create<SoundEntry>();
        entry.type = SoundEntryType.BGM;
        entry.IsLoop = true;
        return entry;
    }
}
