namespace Nemor;

/// <summary>The menu over the home: the home's controls fade out before another screen, and return refreshes them.</summary>
public partial class HomeFooterMenuTopState
{
    public override void OnFadeOut(System.Action onFinish)
    {
        var balloon = parameter.homeBalloonUIView?.view;
        if (balloon)
            balloon.sceneObject.SetActive(false);
        UIUtils.SafeContaintsOutUIView<HomeMenuUIView, ViewModel.HomeMenu>(parameter.homeUIView, onFinish);
    }

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    /// <summary>Belongings: the garage, on its item tab, after the menu and the home's controls have played out.</summary>
    public override void OnToItem()
    {
        var garage = parameter.garageStateTransition;
        if (garage is null)
        {
            base.OnToItem();
            return;
        }
        var next = new GarageStateParameter(parameter)
        {
            garageType = GarageState.GarageType.FromMenuItem,
            initialTabType = ViewModel.ViewModel.IconButtonType.Item,
        };
        OnFadeOutFromMenu(() => garage.Transite(next));
    }

    public override void OnToMarket()
    {
        var market = parameter.launcherTransition?.marketStateTransition;
        if (market is null)
            return;
        ModalMenuUIView.Hide();
        OnFadeOutFromMenu(() =>
            market.Transite(
                new MarketStateParameter(
                    OutGameStateMachineParameter.CreateParameter(parameter),
                    MarketStateParameter.EntryType.Menu,
                    MarketStateParameter.TabType.Tip,
                    0
                )
            )
        );
    }

    public override void OnCloseMenu()
    {
        var home = parameter.homeUIView?.view;
        if (home)
        {
            home.UpdatePlayerInfo();
            home.UpdateBadge();
        }
        parameter.homeTopStateTransition.Transite(new HomeTopStateParameter(parameter) { isEntry = false });
    }
}
