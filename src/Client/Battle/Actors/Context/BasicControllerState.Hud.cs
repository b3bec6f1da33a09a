public partial class BasicControllerState
{
    private bool mIsFixUIContaintsOut;

    /// <summary>
    /// Pulls the HUD off the screen for a staging: the cockpit unless it is paused, and the effect layer. With
    /// <paramref name="isFix"/> the HUD stays out for the rest of the scene, whatever asks it back in.
    /// </summary>
    public void UIContaintsOut(bool isFix)
    {
        if (isFix)
            mIsFixUIContaintsOut = true;
        var cockpit = UI?.BattleUIView?.view;
        if (cockpit && !cockpit.IsPaused)
            cockpit.ContaintsOut(null);
        var effects = UI?.BattleEffectUIView?.view;
        if (effects)
            effects.ContaintsOut();
    }

    /// <summary>Brings the HUD back, unless it was pulled out for good.</summary>
    public void UIContaintsIn()
    {
        if (mIsFixUIContaintsOut)
            return;
        var cockpit = UI?.BattleUIView?.view;
        if (cockpit)
            cockpit.ContaintsIn();
        var effects = UI?.BattleEffectUIView?.view;
        if (effects)
            effects.ContaintsIn();
    }
}
