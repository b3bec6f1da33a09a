namespace Nemor;

/// <summary>The menu over the home: the home's controls fade out before another screen, and return refreshes them.</summary>
public partial class HomeFooterMenuTopState
{
    // The talk balloon goes at once, then the home's controls play out; the header is left to the next screen.
    public override void OnFadeOut(System.Action onFinish)
    {
        // The balloon is not made while its template is not loaded (the body's entry then holds none).
        var balloon = parameter.homeBalloonUIView?.view;
        if (balloon)
            balloon.sceneObject.SetActive(false);
        UIUtils.SafeContaintsOutUIView<HomeMenuUIView, ViewModel.HomeMenu>(parameter.homeUIView, onFinish);
    }

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    public override void OnCloseMenu()
    {
        var home = parameter.homeUIView.view;
        if (home)
        {
            home.UpdatePlayerInfo(GameData.instance.player);
            home.UpdateBadge();
        }
        parameter.homeTopStateTransition.Transite(new HomeTopStateParameter(parameter, false));
    }
}
