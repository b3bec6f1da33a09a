namespace Nemor;

/// <summary>
/// Picks the first state of a visit: the login bonuses granted today, the announcements, the review reminder, or the
/// home top. During the home tutorial neither bonuses nor announcements are shown.
/// </summary>
public partial class HomeCheckConditionState
{
    public override void OnStateEnter(HomeCheckConditionStateParameter parameter)
    {
        this.parameter = parameter;
        var homeStep = TutorialManager.instance.IsHomeTutorial();
        var bonuses = GameData.instance.loginBonuses;
        // The sheet's template must have loaded too: the bonus state cannot show a bonus without it.
        if (bonuses.Count > 0 && !homeStep && parameter.loginBonusUIViewAssetLoader.asset)
        {
            LoginBonusStateTransition.Transite(new LoginBonusStateParameter(parameter, [.. bonuses.Values], true));
            return;
        }
        if (!homeStep && HomeEntryChain.Announcements(parameter) is { } announcements)
        {
            HomeInformationStateTransition.Transite(announcements);
            return;
        }
        HomeEntryChain.ReviewOrTop(parameter, HomeRemindReviewStateTransition, HomeTopStateTransition, true);
    }

    public override void OnStateExit() => parameter = null;
}
