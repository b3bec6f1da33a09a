using System.Globalization;

namespace Corvel.StageBuilder;

/// <summary>
/// Decides which enemies the stage holds, where each stands and which group it belongs to: in a quest battle from
/// the quest start's stage enemies and the map's locators by encounter group; otherwise from the locators alone.
/// </summary>
public class InitEnemyListOperator : TaskOperator
{
    private const int LocatorGroup = 0;
    private const uint LocatorLevel = 1;

    private static readonly Func<uint, string> GroupText = id => id.ToString(CultureInfo.InvariantCulture);

    public override void Enter(Environment env)
    {
        if (env.Mode == Environment.EMode.Game)
            FromQuest(env);
        else
            FromLocators(env);
    }

    private static void FromQuest(Environment env)
    {
        env.StageEnemyMaster.FindAllByMasterQuestIdAndQuestLevel(env.State.QuestId, (uint)env.State.QuestLevel);
        foreach (var enemy in env.Enemies)
            Resolve(env, enemy);
        foreach (var map in env.MapHandler.MapList)
            Place(env, map);
        var lost = env.Enemies.Find(e => e.MapInfo == null);
        if (lost != null)
            throw new InvalidOperationException("Failed to initialize: StageEnemyId=" + lost.StageEnemyId);
    }

    private static void Resolve(Environment env, Environment.EnemyParams enemy)
    {
        var stageEnemy = env.StageEnemyMaster.Find(enemy.StageEnemyId)
            ?? throw new InvalidOperationException("StageEnemy not found: id=" + enemy.StageEnemyId);
        var row = env.EnemyMaster.Find(stageEnemy.MasterEnemyId)
            ?? throw new InvalidOperationException("QuestEnemy not found: id=" + stageEnemy.MasterEnemyId);
        var model = env.ModelMaster.Find(row.MasterModelId)
            ?? throw new InvalidOperationException("EnemyModel not found: id=" + row.MasterModelId);
        enemy.StageEnemyInfo = stageEnemy;
        enemy.MasterInfo = row;
        enemy.ModelInfo = model;
        enemy.Parameter = env.EnemyParameterMaster.CalcEnemyParam(row.Id, stageEnemy.EnemyLevel);
    }

    // One locator places one enemy; a locator that no enemy of the response fills is a master error.
    private static void Place(Environment env, MapElementComponent map)
    {
        var stage = env.StageMaster.FindByMasterQuestIdAndMapNumber(env.State.QuestId, (uint)map.MapNumber)
            ?? throw new InvalidOperationException($"Stage not found: questId={env.State.QuestId} map={map.MapNumber}");
        var open = new Dictionary<uint, MapEnemyLocatorComponent>();
        foreach (var locator in map.EnemyList)
            open[locator.EncounterGroupId] = locator;
        foreach (var enemy in env.Enemies)
        {
            if (enemy.StageEnemyInfo.MasterStageId != stage.Id)
                continue;
            if (!open.TryGetValue(enemy.StageEnemyInfo.EncounterGroup, out var locator))
                continue;
            Stand(enemy, map, locator);
            Join(env, enemy, locator.EnemyGroupId);
            open.Remove(enemy.StageEnemyInfo.EncounterGroup);
        }
        if (open.Count > 0)
            throw new InvalidOperationException(
                "EncounterGroup not defined in master: "
                    + string.Join(", ", open.Keys.Select(GroupText))
                    + " (mapNum="
                    + map.MapNumber.ToString(CultureInfo.InvariantCulture)
                    + ")"
            );
    }

    private static void FromLocators(Environment env)
    {
        var parts = env.MapHandler.sceneObject.name.Split('-');
        var level = parts.Length == 2 ? env.QuestLevelMaster.FindByStage(parts[1], parts[0]) : null;
        foreach (var map in env.MapHandler.MapList)
        {
            var stage =
                level == null
                    ? null
                    : env.StageMaster.FindByMasterQuestIdAndMapNumber(level.MasterQuestId, (uint)map.MapNumber);
            foreach (var locator in map.EnemyList)
                if (string.IsNullOrEmpty(locator.ModelName))
                    FromEncounter(env, level, stage, map, locator);
                else
                    FromModelName(env, map, locator);
        }
    }

    private static void FromEncounter(
        Environment env,
        Nemor.MasterQuestLevelRow level,
        Nemor.MasterStageRow stage,
        MapElementComponent map,
        MapEnemyLocatorComponent locator
    )
    {
        // Without the quest level row that the map handler names, or without its stage row, the locator has no
        // stage enemies, and the build stops.
        var rows =
            level == null || stage == null
                ? []
                : env.StageEnemyMaster.FindAllByEncounterGroup(
                    level.MasterQuestId,
                    level.QuestLevel,
                    stage.Id,
                    locator.EncounterGroupId
                );
        if (rows.Count == 0)
            throw new InvalidOperationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "encounter group not found: questId={0}, level={1}, encounterGroup={2}",
                    level?.MasterQuestId,
                    level?.QuestLevel,
                    locator.EncounterGroupId
                )
            );
        var stageEnemy = rows[0];
        var row = env.EnemyMaster.Find(stageEnemy.MasterEnemyId)
            ?? throw new InvalidOperationException($"enemy master not found: id={stageEnemy.MasterEnemyId}");
        var model = env.ModelMaster.Find(row.MasterModelId)
            ?? throw new InvalidOperationException($"enemy model not found: id={row.MasterModelId}");
        var enemy = new Environment.EnemyParams
        {
            StageEnemyInfo = stageEnemy,
            MasterInfo = row,
            ModelInfo = model,
        };
        Stand(enemy, map, locator);
        enemy.Parameter = env.EnemyParameterMaster.CalcEnemyParam(row.Id, stageEnemy.EnemyLevel);
        env.Enemies.Add(enemy);
        Join(env, enemy, locator.EnemyGroupId);
    }

    private static void FromModelName(Environment env, MapElementComponent map, MapEnemyLocatorComponent locator)
    {
        var model = env.ModelMaster.FindByModelName(locator.ModelName)
            ?? throw new InvalidOperationException($"enemy model not found: name={locator.ModelName}");
        var row = env.EnemyMaster.FindByModelId(model.Id)
            ?? throw new InvalidOperationException($"enemy master not found: modelId={model.Id}");
        var enemy = new Environment.EnemyParams { MasterInfo = row, ModelInfo = model };
        Stand(enemy, map, locator);
        enemy.Parameter = env.EnemyParameterMaster.CalcEnemyParam(row.Id, LocatorLevel);
        env.Enemies.Add(enemy);
        Join(env, enemy, LocatorGroup);
    }

    private static void Stand(Environment.EnemyParams enemy, MapElementComponent map, MapEnemyLocatorComponent locator)
    {
        enemy.MapInfo = locator;
        enemy.Map = map;
    }

    private static void Join(Environment env, Environment.EnemyParams enemy, int group)
    {
        if (!env.EnemyGroups.TryGetValue(group, out var list))
            env.EnemyGroups[group] = list = [];
        list.Add(enemy);
    }
}
