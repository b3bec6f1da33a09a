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
        enemy.ModelInfo = env.ModelMaster.Find(row.MasterModelId)
            ?? throw new InvalidOperationException("EnemyModel not found: id=" + row.MasterModelId);
        enemy.StageEnemyInfo = stageEnemy;
        enemy.MasterInfo = row;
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
            if (!open.Remove(enemy.StageEnemyInfo.EncounterGroup, out var locator))
                continue;
            Put(env, enemy, map, locator, locator.EnemyGroupId);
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
        var enemy = new Environment.EnemyParams
        {
            StageEnemyInfo = stageEnemy,
            MasterInfo = row,
            ModelInfo = env.ModelMaster.Find(row.MasterModelId)
                ?? throw new InvalidOperationException($"enemy model not found: id={row.MasterModelId}"),
            Parameter = env.EnemyParameterMaster.CalcEnemyParam(row.Id, stageEnemy.EnemyLevel),
        };
        env.Enemies.Add(enemy);
        Put(env, enemy, map, locator, locator.EnemyGroupId);
    }

    private static void FromModelName(Environment env, MapElementComponent map, MapEnemyLocatorComponent locator)
    {
        var model = env.ModelMaster.FindByModelName(locator.ModelName)
            ?? throw new InvalidOperationException($"enemy model not found: name={locator.ModelName}");
        var row = env.EnemyMaster.FindByModelId(model.Id)
            ?? throw new InvalidOperationException($"enemy master not found: modelId={model.Id}");
        var enemy = new Environment.EnemyParams
        {
            MasterInfo = row,
            ModelInfo = model,
            Parameter = env.EnemyParameterMaster.CalcEnemyParam(row.Id, LocatorLevel),
        };
        env.Enemies.Add(enemy);
        Put(env, enemy, map, locator, LocatorGroup);
    }

    private static void Put(
        Environment env,
        Environment.EnemyParams enemy,
        MapElementComponent map,
        MapEnemyLocatorComponent locator,
        int group
    )
    {
        enemy.MapInfo = locator;
        enemy.Map = map;
        if (!env.EnemyGroups.TryGetValue(group, out var list))
            env.EnemyGroups[group] = list = [];
        list.Add(enemy);
    }
}
