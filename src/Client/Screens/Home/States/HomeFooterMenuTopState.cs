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
