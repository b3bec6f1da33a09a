using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Shows one login bonus granted today: the lap's sheet with today's stamp coming down, a touch for the close-up of
/// today's reward, and on a lap's last day the next lap's sheet. The next bonus follows in a fresh entry, or the rest
/// of the home's entry once all are shown. The server granted them already.
/// </summary>
public partial class LoginBonusState
{
    private const int DaysPerLap = 7;
    private const UIViewPriority AcquireRewardPriority = (UIViewPriority)201;

    public UIView.Handler<LoginBonusUIView> loginBonusUIView;
    public UIView.Handler<LoginBonusAcquireRewardUIView> loginBonusAcquireRewardUIView;

    public override void OnStateEnter(LoginBonusStateParameter parameter)
    {
        this.parameter = parameter;
        var target = parameter.loginBonuses[0];
        loginBonusUIView = UIView.AddView(
            UICanvasManager.DefaultCanvasName,
            Original<LoginBonusUIView>(parameter.loginBonusUIViewAssetLoader, HomeState.LoginBonusViewPath),
            UIViewPriority.Overlay
        );
        var view = loginBonusUIView.view;
        view.viewModel = CreateViewModel(target, OnTouchScreenLoginBonusUIView);

        loginBonusAcquireRewardUIView = UIView.AddView(
            UICanvasManager.DefaultCanvasName,
            Original<LoginBonusAcquireRewardUIView>(
                parameter.loginBonusAcquireRewardUIViewAssetLoader,
                HomeState.LoginBonusAcquireRewardViewPath
            ),
            AcquireRewardPriority
        );
        var closeUp = new LoginBonusAcquireReward();
        var today = target.currentLapDetail.masterLoginBonusReward;
        GameFlowUtils.InitLoginBonusAcquireRewardViewModel(
            closeUp,
            today.Type,
            today.Value,
            (int)today.Level,
            (int)today.Amount
        );
        closeUp.actTouchScreen = OnTouchScreenLoginBonusAqcuireRewardUIView;
        loginBonusAcquireRewardUIView.view.viewModel = closeUp;

        view.Initialize();
        view.ContaintsIn(null);
        var voiceKey = target.masterLoginBonus.MasterVoiceScenarioBankKey;
        if (parameter.isFirst && !string.IsNullOrEmpty(voiceKey))
            view.PlayRamdomScenarioVoice(voiceKey, "");
    }

    public override void OnStateExit()
    {
        // An entry that met a missing template (below) went to the failure screen before making both views.
        if (loginBonusUIView?.view)
        {
            loginBonusUIView.view.viewModel.actTouchScreen = null;
            loginBonusUIView.Destroy();
        }
        if (loginBonusAcquireRewardUIView?.view)
        {
            loginBonusAcquireRewardUIView.view.viewModel.actTouchScreen = null;
            loginBonusAcquireRewardUIView.Destroy();
        }
        loginBonusUIView = null;
        loginBonusAcquireRewardUIView = null;
        parameter = null;
    }

    private static T Original<T>(PrimitiveAssetLoader<SceneObject> loader, string path)
        where T : UIView
    {
        // The home's warm-up loads both templates before this state; one missing is a broken build, not a player's
        // doing, and goes to the failure screen as any other fault.
        var original = loader.asset?.GetComponent<T>();
        if (!original)
            throw new System.InvalidOperationException($"{path} holds no {typeof(T).Name}");
        return original;
    }

    /// <summary>The sheet of the bonus's current lap, its days numbered over the whole bonus, and the next lap's.</summary>
    public static LoginBonus CreateViewModel(GameData.LoginBonus bonus, System.Action onTouch)
    {
        var row = bonus.masterLoginBonus;
        var bonusType = LoginBonus.BonusType.NORMAL;
        if (row.Category == LoginBonusCategory.SPECIAL_SINGLE)
            bonusType = LoginBonus.BonusType.SPECIAL;
        else if (row.Category != LoginBonusCategory.NORMAL_SINGLE)
            Log.Warning($"not supported category : {row.Category}, masterLoginBonusId : {row.Id}");
        var dayCount = (int)bonus.server.day_count;
        var lapStart = (dayCount - 1) / DaysPerLap * DaysPerLap;
        return new LoginBonus
        {
            actTouchScreen = onTouch,
            bonusId = bonus.server.master_login_bonus_id,
            bonusType = bonusType,
            hasDate = row.ShowDate == 1,
            loginbonusFirstRewardList = Days(bonus.lapDetails, lapStart + 1, dayCount),
            loginbonusSecondRewardList = Days(bonus.nextLapDetails, lapStart + DaysPerLap + 1, dayCount),
            // A text the table's row leaves out reads as none: it shows as empty.
            bannerAssetString = row.ImageName ?? "",
            description = row.Description ?? "",
            operationPeriod = GameFlowUtils.LoginBonusPeriod(row.OpenedAt, row.ClosedAt),
        };
    }

    private static List<LoginBonusReward> Days(GameData.LoginBonus.LapDetail[] details, int firstDay, int dayCount)
    {
        var days = new List<LoginBonusReward>();
        // A bonus whose table has no row for its next lap gives no days to show after this lap.
        if (details is null)
            return days;
        for (var i = 0; i < details.Length; i++)
            days.Add(
                GameFlowUtils.CreateLoginBonusRewardViewModel(details[i].masterLoginBonusReward, firstDay + i, dayCount)
            );
        return days;
    }

    public static LoginBonusReward CreateLoginBonusRewardViewModel(
        MasterLoginBonusRewardRow reward,
        int day,
        int dayCount
    ) => GameFlowUtils.CreateLoginBonusRewardViewModel(reward, day, dayCount);

    /// <summary>A touch on the sheet after the stamp: the close-up of today's reward comes in.</summary>
    public void OnTouchScreenLoginBonusUIView()
    {
        // The close-up goes only once the next lap's sheet has taken the touch over, so it is here for every touch
        // that reaches this handler.
        var closeUp = loginBonusAcquireRewardUIView.view;
        closeUp.Initialize();
        closeUp.ContaintsIn(null);
    }

    /// <summary>A touch on the close-up: on a lap's last day the next lap's sheet follows, else the sheet goes.</summary>
    public void OnTouchScreenLoginBonusAqcuireRewardUIView()
    {
        var sheet = loginBonusUIView.view;
        var closeUp = loginBonusAcquireRewardUIView.view;
        var lapEnds = parameter.loginBonuses[0].server.day_count % DaysPerLap == 0;
        // A next lap whose layout holds no day would be an empty sheet: only one with days follows.
        if (sheet.viewModel.loginbonusSecondRewardList.Count > 0 && lapEnds)
        {
            closeUp.ContaintsOut(() =>
            {
                closeUp.viewModel.actTouchScreen = null;
                loginBonusAcquireRewardUIView.Destroy();
                loginBonusAcquireRewardUIView = null;
                sheet.viewModel.actTouchScreen = SheetOut;
                ShowNextLap();
            });
            return;
        }
        closeUp.ContaintsOut(null);
        SheetOut();
    }

    public void ShowNextLap() => loginBonusUIView.view.ShowNextSheet();

    private void SheetOut() => loginBonusUIView.view.ContaintsOut(OnToNext);

    public void OnToNext()
    {
        // A sheet whose way out ends after the state was left finds no parameter: the entry chain has moved on.
        if (parameter is null)
            return;
        if (parameter.loginBonuses.Count > 1)
        {
            LoginBonusStateTransition.Transite(
                new LoginBonusStateParameter(parameter, parameter.loginBonuses[1..], false)
            );
            return;
        }
        if (HomeEntryChain.Announcements(parameter) is { } announcements)
        {
            HomeInformationStateTransition.Transite(announcements);
            return;
        }
        HomeEntryChain.ReviewOrTop(parameter, HomeRemindReviewStateTransition, HomeTopStateTransition, true);
    }
}
