using Engine;
using Nemor;

/// <summary>
/// Queues the toasts of newly completed missions and shows them one after another. The toast view does the
/// showing through <see cref="showToasts"/>; until one is attached, queued toasts count as shown at once.
/// </summary>
public partial class MissionToastManager
{
    /// <summary>The mission kinds, as the completion reports key them.</summary>
    public enum MissionType
    {
        Cumulative = 0,
        Daily = 1,
        Weekly = 2,
    }

    private static MissionToastManager current;

    private readonly List<string> queue = [];
    private readonly List<Action> finishCallbacks = [];
    private bool showing;

    /// <summary>The one toast manager of the process.</summary>
    public static MissionToastManager instance => current ??= new MissionToastManager();

    /// <summary>Shows the given texts in order and calls back when the last one is gone.</summary>
    public Action<IReadOnlyList<string>, Action> showToasts;

    /// <summary>The texts waiting to be shown.</summary>
    public IReadOnlyList<string> queuedTexts => queue;

    /// <summary>Queues the headline of each mission; ids without a row are logged and skipped.</summary>
    public void RequestMissions(MissionType type, uint[] masterMissionIds)
    {
        if (masterMissionIds == null || masterMissionIds.Length == 0)
            return;
        foreach (var id in masterMissionIds)
        {
            var headline = Headline(type, id, out var tableLoaded);
            if (!tableLoaded)
                return;
            if (headline == null)
            {
                Log.Error(
                    MissingFormat(type).Replace("{0}", id.ToString(System.Globalization.CultureInfo.InvariantCulture))
                );
                continue;
            }
            queue.Add(headline);
        }
    }

    /// <summary>Starts showing the queued toasts (if none is showing) and calls back when all are shown.</summary>
    public void StartMissionToasts(Action onFinished)
    {
        if (onFinished != null)
            finishCallbacks.Add(onFinished);
        if (showing)
            return;
        if (queue.Count == 0 || showToasts == null)
        {
            Finish();
            return;
        }
        showing = true;
        var texts = queue.ToArray();
        queue.Clear();
        showToasts(texts, Finish);
    }

    private void Finish()
    {
        showing = false;
        queue.Clear();
        var callbacks = finishCallbacks.ToArray();
        finishCallbacks.Clear();
        foreach (var callback in callbacks)
            callback();
    }

    private static string Headline(MissionType type, uint id, out bool tableLoaded)
    {
        switch (type)
        {
            case MissionType.Daily:
                var daily = MasterDailyMissionExtension.GetLoader().asset;
                tableLoaded = daily != null;
                return daily?.Find(id)?.Headline;
            case MissionType.Weekly:
                var weekly = MasterWeeklyMissionExtension.GetLoader().asset;
                tableLoaded = weekly != null;
                return weekly?.Find(id)?.Headline;
            default:
                var cumulative = MasterMissionExtension.GetLoader().asset;
                tableLoaded = cumulative != null;
                return cumulative?.Find(id)?.Headline;
        }
    }

    private static string MissingFormat(MissionType type) =>
        type switch
        {
            MissionType.Daily => "master_daily_mission_id : {0} is not found.",
            MissionType.Weekly => "master_weekly_mission_id : {0} is not found.",
            _ => "master_mission_id : {0} is not found.",
        };
}
