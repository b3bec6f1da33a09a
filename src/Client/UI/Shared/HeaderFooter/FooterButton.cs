using Engine;

/// <summary>One footer button as the template wires it, on the button's own object: the widget (which lights the
/// selected screen's mark and shades a press), the balloon above it (and its animator, when it has one) and the
/// caution mark.</summary>
public class FooterButton : Component
{
    public const string BalloonMoveTrigger = "MOVE";
    public const string BalloonWaitTrigger = "WAIT";

    public ZUIScripts.ButtonExtends btn;
    public LoadImage balloon;
    public Animator animBalloon;
    public SceneObject iconCaution;

    public void Apply(Nemor.ViewModel.FooterMenu.FooterButton model)
    {
        if (model is null)
            return;
        if (btn)
        {
            btn.IsEnabled = model.isEnabled;
            btn.IsSelected = model.isSelected;
        }
        SetBalloon(model);
        if (iconCaution)
            iconCaution.SetActive(model.isCautionEnabled);
    }

    private void SetBalloon(Nemor.ViewModel.FooterMenu.FooterButton model)
    {
        // Home, Party and Menu carry no balloon in the bar's template; only the three advertised buttons do.
        if (!balloon)
            return;
        var asset = model.balloonAssetString;
        if (animBalloon && balloon.assetString != asset)
            animBalloon.SetTrigger(
                asset.Length > 0 && model.useBalloonAnimation ? BalloonMoveTrigger : BalloonWaitTrigger
            );
        balloon.assetString = asset;
    }
}
