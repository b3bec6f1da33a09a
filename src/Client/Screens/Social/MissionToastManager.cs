using System;
using System.Collections.Generic;
using Engine;
using Nemor;

/// <summary>
/// Shows a banner for each completed mission, one after another, over whatever screen is open. Responses queue the
/// missions' headlines; a run shows the queue and calls back once when it is empty. It lives for the whole process.
/// </summary>
public class MissionToastManager : Behaviour
{
    /// <summary>The mission kinds, as the completion reports key them.</summary>
    public enum MissionType
    {
        Cumulative = 0,
        Daily = 1,
        Weekly = 2,
    }

    // The first banner of a run waits a moment, so that it does not cover the screen's own opening.
    private const float FirstToastDelaySeconds = 2f;

    private static MissionToastManager current;

    public Queue<string> requests = new();
    public bool isShowing;
    public List<Action> onFinishedActions = [];
    public UIView.Handler<MissionToastUIView> missionToastUIView;

    /// <summary>The one toast manager of the process, made on first use on an object that outlives scene loads.</summary>
    public static MissionToastManager instance
    {
        get
        {
            if (!current)
                current = new SceneObject(nameof(MissionToastManager)).AddComponent<MissionToastManager>();
            return current;
        }
    }

    public int RequestCount => requests.Count;

    protected override void Awake() => KeepAcrossLoads(sceneObject);

    public void RequestMission(MissionType missionType, uint masterMissionId) =>
        RequestMissions(missionType, [masterMissionId]);

    /// <summary>Queues the headline of each mission; ids without a row are logged and skipped.</summary>
    public void RequestMissions(MissionType missionType, uint[] masterMissionIds)
    {
        if (masterMissionIds == null || masterMissionIds.Length == 0)
            return;
        foreach (var id in masterMissionIds)
        {
            var headline = Headline(missionType, id, out var tableLoaded);
            if (!tableLoaded)
                return;
            if (headline == null)
            {
                Log.Error(
                    MissingFormat(missionType)
                        .Replace("{0}", id.ToString(System.Globalization.CultureInfo.InvariantCulture))
                );
                continue;
            }
            requests.Enqueue(headline);
        }
    }

    /// <summary>Starts showing the queue unless a run is under way, which shows the new texts too.</summary>
    public void StartMissionToasts(Action actOnFinished)
    {
        if (actOnFinished != null)
            onFinishedActions.Add(actOnFinished);
        if (isShowing)
            return;
        if (requests.Count == 0)
        {
            Finish();
            return;
        }
        isShowing = true;
        StartRoutine(FirstToast());
    }

    /// <summary>Shows the next queued text, or ends the run when none is left.</summary>
    public void ContinueMissionToasts()
    {
        // The toast's view goes when the game machine exits: the run is dropped with its callbacks, which belong to
        // screens that have gone with it.
        if (!MissionToastUIView.isLoaded)
        {
            Clear();
            return;
        }
        if (requests.Count == 0)
        {
            Finish();
            return;
        }
        isShowing = true;
        missionToastUIView ??= MissionToastUIView.AddView();
        var view = missionToastUIView.view;
        view.viewModel.textMissionInfo = UIUtils.RemoveNewLineCode(requests.Dequeue());
        view.viewModel.actOnFinished = ContinueMissionToasts;
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>Ends a run at once, the banner on screen with it: the player has left the game for the title.</summary>
    public static void EndRun()
    {
        if (!current)
            return;
        current.StopAllRoutines();
        current.Clear();
    }

    private IEnumerator<object> FirstToast()
    {
        yield return new WaitSeconds(FirstToastDelaySeconds);
        ContinueMissionToasts();
    }

    private void Finish()
    {
        var callbacks = onFinishedActions.ToArray();
        foreach (var callback in callbacks)
            callback?.Invoke();
        Clear();
    }

    private void Clear()
    {
        requests.Clear();
        onFinishedActions.Clear();
        if (missionToastUIView != null)
            UIUtils.DestroyUIView(ref missionToastUIView);
        isShowing = false;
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
