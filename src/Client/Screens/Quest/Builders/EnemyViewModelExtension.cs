using System.Collections.Generic;
using Nemor;
using EnemyModel = Nemor.ViewModel.Enemy;

/// <summary>Fills an enemy of the quest detail from one stage enemy row.</summary>
public static class EnemyViewModelExtension
{
    private const uint EncounterFixed = 1;

    /// <summary>Name, level, picture, races, mark, class and resistances; a missing table or row changes nothing.</summary>
    public static void Update(this EnemyModel model, MasterStageEnemyRow masterStageEnemyRow)
    {
        var enemy = MasterEnemyExtension.GetLoader().asset?.Find(masterStageEnemyRow.MasterEnemyId);
        var models = MasterModelExtension.GetLoader().asset;
        var tribes = MasterEnemyTribeExtension.GetLoader().asset;
        var modelRow = enemy is null ? null : models?.Find(enemy.MasterModelId);
        if (enemy is null || modelRow is null || tribes is null)
            return;
        model.raceList = new List<string>();
        foreach (var tribe in new[] { enemy.Tribe01, enemy.Tribe02, enemy.Tribe03 })
            if (tribe != 0 && tribes.Find(tribe) is { } row)
                // A tribe row may leave its name out; that race shows as an empty label.
                model.raceList.Add(row.Name ?? "");
        var fixedEncounter = masterStageEnemyRow.EncounterType == EncounterFixed;
        model.cautionType = masterStageEnemyRow.Boss
            ? fixedEncounter
                ? EnemyModel.CatuionType.BOSS
                : EnemyModel.CatuionType.BOSS_RANDOM
            : fixedEncounter
                ? EnemyModel.CatuionType.NONE
                : EnemyModel.CatuionType.RANDOM;
        model.masterEnemyId = masterStageEnemyRow.MasterEnemyId;
        // A model or enemy row may leave its picture or name out; the detail then shows none.
        model.thumbAssetString = modelRow.ImageName ?? "";
        model.name = string.IsNullOrEmpty(masterStageEnemyRow.NameOverwrite)
            ? enemy.Name ?? ""
            : masterStageEnemyRow.NameOverwrite;
        model.level = (int)masterStageEnemyRow.EnemyLevel;
        model.resistanceList = GameFlowUtils.GetEnemyResists(enemy);
        // The class converter logs an unknown class as an error; most enemies have no class at all, which the detail
        // shows as none without that error, so the converter is asked only for a class it knows.
        model.classType =
            enemy.CharacterClass == CharacterClass.INVALID
                ? Nemor.ViewModel.ViewModel.ClassType.INVALID
                : GameFlowUtils.GetViewClassType(enemy.CharacterClass);
    }
}
