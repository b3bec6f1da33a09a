namespace Nemor;

/// <summary>How the event screens hand on: the stored event records are replaced only when the last screen is left.</summary>
public static class BattleResultEventRoutes
{
    public static bool IsRanking(BattleResultEventStateMachineParameter parameter) =>
        parameter.eventUnit.masterEvent.Type is EventType.RANKING or EventType.RANKING_NO_POINT;

    public static void ToScore(BattleResultEventStateMachineParameter parameter)
    {
        GameData.instance.StoreEventDataStruct(parameter.eventId, parameter.questResult);
        // The result is optional in the quest-end answer; without it the score screen counts no earlier clear.
        parameter.battleResultScoreStateTransition.Transite(
            new BattleResultScoreStateParameter(parameter, parameter.questResult.result?.clear_count ?? 0)
        );
    }

    /// <summary>
    /// The difficulty note of one score ratio: empty without the quest's row or when the quest's ratio is the
    /// event's base (the last row flagged as base wins); else the difference in percent of the base, up or down.
    /// </summary>
    public static string OptionText(uint questRatio, IEnumerable<(uint ratio, bool isBase)> eventRows, bool hasQuestRow)
    {
        if (!hasQuestRow)
            return "";
        var baseRatio = questRatio;
        foreach (var (ratio, isBase) in eventRows)
        {
            if (isBase)
                baseRatio = ratio;
        }
        if (baseRatio == questRatio)
            return "";
        var difference = Math.Abs((long)questRatio - baseRatio);
        var percent = baseRatio == 0 ? 0 : difference * 100 / baseRatio;
        var format = baseRatio < questRatio ? "難易度補正{0}%UP" : "難易度補正{0}%DOWN";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, percent);
    }
}
