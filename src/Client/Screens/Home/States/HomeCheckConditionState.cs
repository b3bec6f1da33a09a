namespace Nemor;

/// <summary>Picks the first state of a visit; the login bonuses granted today come first, else the home top.</summary>
public partial class HomeCheckConditionState
{
    public override void OnStateEnter(HomeCheckConditionStateParameter parameter)
    {
        this.parameter = parameter;
        var bonuses = GameData.instance.loginBonuses;
        if (bonuses.Count > 0 && parameter.loginBonusUIViewAssetLoader.asset)
        {
            LoginBonusStateTransition.Transite(new LoginBonusStateParameter(parameter, [.. bonuses.Values], true));
            return;
        }
        HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter) { isEntry = true });
    }

    public override void OnStateExit() => parameter = null;
}
