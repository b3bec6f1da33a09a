using System.Collections.Generic;
using System.Globalization;
using Nemor;
using BattleResultRanking = Nemor.ViewModel.BattleResultRanking;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

/// <summary>
/// Fills the ranking result of an event quest from the ranking record stored before this battle, the one the quest
/// end answered and the record of the player whose rank was taken.
/// </summary>
public static class BattleResultRankingViewModelExtension
{
    private const string SignedFormat = "+#;-#;0";
    private const int SecondsPerMinute = 60;

    public static void Update(
        BattleResultRanking model,
        EventRankingStruct before,
        EventRankingStruct after,
        EventRankingStruct other,
        uint eventId,
        uint questId,
        uint level,
        uint continueCount,
        BattleStatistics statistics
    )
    {
        var table = MasterEventRankingScoreExtension.GetInstance();
        // The ranking score table loads with the event screen's masters; without it the notes read as for a quest
        // that has no row: empty.
        var eventRows = table?.FindAllByMasterEventId(eventId) ?? [];
        var questRow = table?.Find(questId, level);
        model.numTechnicalScore = (int)after.technical_score;
        model.textAppliedDamage = Signed(after.damage);
        model.textAppliedDamageOption = OptionText(
            questRow,
            eventRows,
            row => row.DamageBonusRatio,
            row => row.IsBaseDamageBonusRatio
        );
        model.textTakenDamage = Signed(-(long)after.taken_damage);
        model.textTakenDamageOption = OptionText(
            questRow,
            eventRows,
            row => row.TakenDamageRatio,
            row => row.IsBaseTakenDamageRatio
        );
        model.numTimeScore = (int)after.time_score;
        model.textClearTime = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}",
            after.time / SecondsPerMinute,
            after.time % SecondsPerMinute
        );
        model.numTotal = (int)after.score;
        model.isHighScore = before != null ? after.score > before.score : after.score != 0;
        model.rankDataPlayerBefore = before is { player_id: not 0 }
            ? ToRankData(before)
            : ToRankData(after, withoutRank: true);
        model.rankDataPlayerAfter = ToRankData(after);
        model.rankDataOther = other is { player_id: not 0 } ? ToRankData(other) : null;
        model.isRankIn = model.rankDataOther != null;
        model.useContinue = continueCount != 0;
        model.textMaxCombo = Signed(after.max_combo_score);
        model.textMaxComboOption = OptionText(
            questRow,
            eventRows,
            row => row.MaxComboRatio,
            row => row.IsBaseMaxComboRatio
        );
        model.textAppliedMaxDamage = Signed(after.max_damage_score);
        model.textAppliedMaxDamageOption = OptionText(
            questRow,
            eventRows,
            row => row.MaxDamageRatio,
            row => row.IsBaseMaxDamageRatio
        );
        model.textAppliedMaxDamageBefore = statistics.MaxDamage;
        model.textMaxComboBefore = statistics.MaxComboCount;
    }

    private static string Signed(long value) => value.ToString(SignedFormat, CultureInfo.InvariantCulture);

    /// <summary>The difficulty note of one ratio: the quest's ratio against the event's base (the last flagged row).</summary>
    public static string OptionText(
        MasterEventRankingScoreRow questRow,
        IEnumerable<MasterEventRankingScoreRow> eventRows,
        System.Func<MasterEventRankingScoreRow, uint> ratio,
        System.Func<MasterEventRankingScoreRow, bool> isBase
    )
    {
        var rows = new List<(uint, bool)>();
        foreach (var row in eventRows)
            rows.Add((ratio(row), isBase(row)));
        return BattleResultEventRoutes.OptionText(questRow == null ? 0 : ratio(questRow), rows, questRow != null);
    }

    /// <summary>
    /// A ranking record as a ranking line, built as the event ranking builds its rows; a first play shows rank 0 and
    /// score 0 before the battle.
    /// </summary>
    public static RankData ToRankData(EventRankingStruct record, bool withoutRank = false)
    {
        var data = ModalRankListViewModelExtension.CreateInstance(record);
        if (withoutRank)
        {
            data.numEventRank = 0;
            data.numEventScore = 0;
        }
        return data;
    }
}
