namespace Nemor;

/// <summary>
/// The event points of this battle and the point rewards they reached; the rewards reached are reported to the
/// store, and the next goal ends the list. The touch that ends the page stores the event records.
/// </summary>
public partial class BattleResultEventPointUpState
{
    private BattleEventPointUIView View =>
        parameter?.UI?.BattleEventPointUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(BattleResultEventPointUpStateParameter parameter)
    {
        this.parameter = parameter;
        // An answer without its event-point record reads as 0 points, the new total too, rather than ending the
        // result on a missing record; an event with no stored record, or one without points, had 0 before.
        var points = parameter.questResult.event_point;
        GameData.instance.eventDatas.TryGetValue(parameter.eventId, out var stored);
        var rewards = QuestGameData.EventPointReward.CreateEventPointRewards(parameter.eventId);
        if (View is not { } view)
        {
            // With no page to touch, the rewards are still reported and the records stored, and the score follows.
            new ViewModel.BattleEventPoint().Update(
                rewards,
                points?.quest_event_point ?? 0,
                points?.drop_event_point ?? 0,
                stored?.event_point?.total_point ?? 0,
                points?.total_point ?? 0
            );
            BattleResultEventRoutes.ToScore(parameter);
            return;
        }
        view.sceneObject.SetActive(true);
        view.viewModel.actTouchScreen = OnTouch;
        view.viewModel.Update(
            rewards,
            points?.quest_event_point ?? 0,
            points?.drop_event_point ?? 0,
            stored?.event_point?.total_point ?? 0,
            points?.total_point ?? 0
        );
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actTouchScreen = null;
            view.sceneObject.SetActive(false);
        }
        parameter = null;
    }

    /// <summary>The event-point row of a quest of an event, or null when the table or the row is missing.</summary>
    public static MasterEventPointRow FindEventPoint(uint eventId, uint questId) =>
        MasterEventPointExtension.GetInstance()?.Find(eventId, questId);

    /// <summary>The drop-reward rows of the given ids, id by id and each id's rows in table order.</summary>
    public static List<MasterDropRewardRow> CollectDropRewards(IEnumerable<uint> dropRewardIds)
    {
        var rows = new List<MasterDropRewardRow>();
        var table = MasterDropRewardExtension.GetInstance();
        // The drop-reward table may not be loaded, and a response may carry no drop-reward ids: either way there are no rows.
        if (table == null || dropRewardIds == null)
            return rows;
        foreach (var id in dropRewardIds)
            rows.AddRange(table.FindAll(id));
        return rows;
    }

    /// <summary>The last touch of the page: out, then the event records are stored and the score follows.</summary>
    public void OnTouch()
    {
        var kept = parameter;
        // The page may have gone with the battle's interface while the touch was on its way; the result goes on.
        if (View is not { } view)
        {
            BattleResultEventRoutes.ToScore(kept);
            return;
        }
        // A second touch while the page slides out must not hand on twice.
        view.viewModel.actTouchScreen = null;
        view.ContaintsOut(() => BattleResultEventRoutes.ToScore(kept));
    }
}
