using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Shows one login bonus granted today: the lap's sheet with today stamped; a touch takes it out and the next bonus
/// follows in a fresh entry, or the home top once all are shown. The server granted them already.
/// </summary>
public partial class LoginBonusState
{
    private const int DaysPerLap = 7;

    public UIView.Handler<LoginBonusUIView> loginBonusUIView;

    public override void OnStateEnter(LoginBonusStateParameter parameter)
    {
        this.parameter = parameter;
        var target = parameter.loginBonuses[0];
        var original = parameter.loginBonusUIViewAssetLoader.asset?.GetComponent<LoginBonusUIView>();
        if (!original)
            throw new System.InvalidOperationException($"{HomeState.LoginBonusViewPath} holds no login bonus sheet");
        loginBonusUIView = UIView.AddView(original, UIViewPriority.Overlay);
        var view = loginBonusUIView.view;
        view.viewModel = CreateViewModel(target, OnTouchScreenLoginBonusUIView);
        view.Initialize();
        view.ContaintsIn(null);
    }

    public override void OnStateExit()
    {
        if (loginBonusUIView?.view)
        {
            loginBonusUIView.view.viewModel.actTouchScreen = null;
            loginBonusUIView.Destroy();
        }
        loginBonusUIView = null;
        parameter = null;
    }

    /// <summary>The sheet of the bonus's current lap, its days numbered over the whole bonus.</summary>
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
        var model = new LoginBonus
        {
            actTouchScreen = onTouch,
            bonusId = bonus.server.master_login_bonus_id,
            bonusType = bonusType,
            hasDate = row.ShowDate == 1,
            description = row.Description ?? "",
        };
        model.loginbonusFirstRewardList = Days(bonus.lapDetails, lapStart + 1, dayCount);
        return model;
    }

    private static List<LoginBonusReward> Days(GameData.LoginBonus.LapDetail[] details, int firstDay, int dayCount)
    {
        var days = new List<LoginBonusReward>();
        for (var i = 0; i < details.Length; i++)
            days.Add(CreateLoginBonusRewardViewModel(details[i].masterLoginBonusReward, firstDay + i, dayCount));
        return days;
    }

    /// <summary>One day's cell: taken before today, stamped today, marked as the next one the day after.</summary>
    public static LoginBonusReward CreateLoginBonusRewardViewModel(
        MasterLoginBonusRewardRow reward,
        int day,
        int dayCount
    ) =>
        new()
        {
            rewardType = reward.Type,
            amount = (int)reward.Amount,
            day = day.ToString(System.Globalization.CultureInfo.InvariantCulture),
            isAcquired = day < dayCount,
            acquirableDay =
                day == dayCount ? LoginBonusReward.AcquirableDay.Today
                : day == dayCount + 1 ? LoginBonusReward.AcquirableDay.Next
                : LoginBonusReward.AcquirableDay.None,
        };

    public void OnTouchScreenLoginBonusUIView() => loginBonusUIView.view.ContaintsOut(OnToNext);

    public void OnToNext()
    {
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
        if (HomeRemindReviewState.ShouldShowReviewReminder(out var key))
        {
            HomeRemindReviewStateTransition.Transite(new HomeRemindReviewStateParameter(parameter) { prefsKey = key });
            return;
        }
        HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter) { isEntry = true });
    }
}
