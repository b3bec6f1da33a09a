/*
 * Builds the content of the quest detail for one quest id and level. Update runs the steps in
 * turn: enemies, drops and bosses for any quest, then conditions and clear text only when the
 * quest's type fits its container. Drops are resolved through a chain of tables: stage enemies and
 * gimmicks give drop ids, those give reward ids, and those give the reward rows that become
 * display items. Each step of the chain removes repeats of its own kind.
 */
using System.Collections.Generic;
using System.Linq;
using Nemor;
using DropItem = Nemor.ViewModel.DropItem;
using EnemyModel = Nemor.ViewModel.Enemy;
using ModalQuestDetail = Nemor.ViewModel.ModalQuestDetail;
using QuestDetailDropItem = Nemor.ViewModel.QuestDetailDropItem;

/// <summary>
/// Fills the quest detail of one quest level from the master tables: its enemies once each, the drops of its enemies
/// and gimmicks once each in the detail's order, its bosses, and for a quest of the main story or an event its sortie
/// conditions and clear condition. A table that is not loaded leaves its part empty.
/// </summary>
public static class ModalQuestDetailViewModelExtension
{
    public static void Update(this ModalQuestDetail model, QuestGameData.SelectedQuestParameter selectedQuest)
    {
        var questId = selectedQuest.masterQuestId;
        var level = selectedQuest.questLevel;
        SetEnemy(model, questId, level);
        SetDropItem(model, questId, level);
        SceneViewModelExtension.SetQuestBoss(model.scene, questId, level);
        // The type and the container's class must agree before the conditions are read; a sub
        // quest is expected in an EventQuest just as an event quest is. On a mismatch the scene's
        // conditions and clear text stay as they were.
        var matching = selectedQuest.questType switch
        {
            QuestType.MAIN => selectedQuest.questContainer is QuestGameData.MainStoryQuest,
            QuestType.SUB or QuestType.EVENT => selectedQuest.questContainer is QuestGameData.EventQuest,
            _ => false,
        };
        if (!matching)
            return;
        SceneViewModelExtension.SetQuestConditions(model.scene, selectedQuest.masterQuestConditions);
        // A quest row written without a clear condition reads back as no text: the title then shows an empty line.
        model.scene.clearConditionText = selectedQuest.masterQuest.ClearConditionText ?? "";
    }

    /// <summary>
    /// Adds to the list the model already has instead of replacing it, so enemies from an earlier
    /// call stay and are also compared against.
    /// </summary>
    public static void SetEnemy(ModalQuestDetail model, uint questId, uint level)
    {
        var enemies = MasterStageEnemyExtension.GetLoader().asset;
        if (enemies is null)
            return;
        foreach (var row in enemies.FindAllByMasterQuestIdAndQuestLevel(questId, level))
        {
            var enemy = new EnemyModel();
            // The enemy has to be filled before the comparison, since IsSameEnemy is asked about
            // the finished model and not about the row.
            enemy.Update(row);
            if (!HasSameEnemy(model.enemyList, enemy))
                model.enemyList.Add(enemy);
        }
    }

    public static bool HasSameEnemy(List<EnemyModel> enemyList, EnemyModel target) =>
        enemyList.Any(enemy => enemy.IsSameEnemy(target));

    /// <summary>
    /// Unlike the enemies, the drop list is replaced on each call.
    /// </summary>
    public static void SetDropItem(ModalQuestDetail model, uint questId, uint level)
    {
        var drops = new List<QuestDetailDropItem>();
        foreach (var row in GetMasterDropRewards(questId, level))
        {
            var drop = CreateDropItem(row);
            // Different reward ids can still lead to rows with the same type, value, level and
            // amount. Contains goes through QuestDetailDropItem.Equals, which compares just these
            // four, so such rows show once.
            if (!drops.Contains(drop))
                drops.Add(drop);
        }
        // Sorting happens on the wrapper, which knows the order; only the plain display items are
        // kept afterwards.
        drops.Sort((a, b) => a.CompareTo(b));
        model.dropItemList = drops.Select(drop => drop.dropItem).ToList();
    }

    public static List<MasterDropRewardRow> GetMasterDropRewards(uint questId, uint level)
    {
        var rewards = MasterDropRewardExtension.GetLoader().asset;
        if (rewards is null)
            return [];
        var rows = new List<MasterDropRewardRow>();
        foreach (var id in GetMasterDropRewardIds(questId, level))
            rows.AddRange(rewards.FindAll(id));
        return rows;
    }

    /// <summary>
    /// One drop id can have several rows, and two drops can share a reward, so the ids are
    /// collected once each in the order they are met.
    /// </summary>
    public static List<uint> GetMasterDropRewardIds(uint questId, uint level)
    {
        var drops = MasterDropExtension.GetLoader().asset;
        if (drops is null)
            return [];
        var ids = new List<uint>();
        foreach (var dropId in GetMasterDropIds(questId, level))
        foreach (var row in drops.Find(dropId))
            if (!ids.Contains(row.MasterDropRewardId))
                ids.Add(row.MasterDropRewardId);
        return ids;
    }

    /// <summary>
    /// An id of 0 means no drop and is skipped. Enemies with drops 7, 0, 7 and gimmicks with 9, 7
    /// give 7, 9.
    /// </summary>
    public static List<uint> GetMasterDropIds(uint questId, uint level)
    {
        var ids = new List<uint>();
        void Take(uint id)
        {
            if (id != 0 && !ids.Contains(id))
                ids.Add(id);
        }
        foreach (
            var row in MasterStageEnemyExtension.GetLoader().asset?.FindAllByMasterQuestIdAndQuestLevel(questId, level)
                ?? []
        )
            Take(row.MasterDropId);
        var gimmicks = MasterStageGimmickExtension.GetLoader().asset;
        foreach (var row in gimmicks?.FindAllByMasterQuestIdAndQuestLevel(questId, level) ?? [])
            Take(row.MasterDropId);
        return ids;
    }

    public static QuestDetailDropItem CreateDropItem(MasterDropRewardRow masterDropReward) =>
        new(masterDropReward, GameFlowUtils.CreateDropItemViewModel(masterDropReward));
}
