public partial class GameData
{
    /// <summary>
    /// Counts newly completed missions by kind and queues their toasts, then tells the listeners once with the whole
    /// report (empty or null arrays included).
    /// </summary>
    public void RequestCompleteMissions(Dictionary<MissionToastManager.MissionType, uint[]> completed)
    {
        foreach (var (type, ids) in completed)
        {
            if (ids != null)
                AddCompleted(type, ids.Length);
            MissionToastManager.instance.RequestMissions(type, ids);
        }
        RaiseCompleteMission(completed);
    }

    /// <summary>Starts showing the queued mission toasts.</summary>
    public void ShowMissionToast() => MissionToastManager.instance.StartMissionToasts(null);

    public void ShowCompleteMissions(Dictionary<MissionToastManager.MissionType, uint[]> completed)
    {
        RequestCompleteMissions(completed);
        ShowMissionToast();
    }

    private void AddCompleted(MissionToastManager.MissionType type, int count)
    {
        switch (type)
        {
            case MissionToastManager.MissionType.Cumulative:
                completeMissionCount += count;
                break;
            case MissionToastManager.MissionType.Daily:
                completeDailyMissionCount += count;
                break;
            case MissionToastManager.MissionType.Weekly:
                completeWeeklyMissionCount += count;
                break;
        }
    }
}
