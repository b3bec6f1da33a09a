namespace Nemor;

/// <summary>The menu over the home: the home's controls fade out before another screen, and return refreshes them.</summary>
public partial class HomeFooterMenuTopState
{
    // The talk balloon goes at once: it would float on over the home's fading controls.
    protected override void OnFadeOutOthers()
    {
        // The balloon is not made while its template is not loaded (the body's entry then holds none).
        var balloon = parameter.homeBalloonUIView?.view;
        if (balloon)
            balloon.sceneObject.SetActive(false);
    }

    public override void OnCloseMenu()
    {
        var home = parameter.homeUIView.view;
        if (home)
        {
            home.UpdatePlayerInfo();
            home.UpdateBadge();
        }
        parameter.homeTopStateTransition.Transite(new HomeTopStateParameter(parameter, false));
    }
}
