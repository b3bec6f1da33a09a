// Sliding the battle HUD out for stagings and back in afterwards.
public partial class BasicControllerState
{
    /// <summary>
    /// Slides the cockpit (unless it is paused) and the effect layer out; with <paramref name="isFix"/> they stay out
    /// whatever later asks them in, as after a boss's death.
    /// </summary>
    public void UIContaintsOut(bool isFix)
    {
        if (isFix)
            mIsFixUIContaintsOut = true;
        // The developer action viewer runs characters in a battle context without a HUD: nothing slides there.
        var cockpit = UI?.BattleUIView?.view;
        if (cockpit && !cockpit.IsPaused)
            cockpit.ContaintsOut(null);
        var effect = UI?.BattleEffectUIView?.view;
        if (effect)
            effect.ContaintsOut();
    }

    /// <summary>Slides the cockpit and the effect layer back in, unless a fixed slide-out is in force.</summary>
    public void UIContaintsIn()
    {
        if (mIsFixUIContaintsOut)
            return;
        // Likewise nothing slides back in without a HUD.
        var cockpit = UI?.BattleUIView?.view;
        if (cockpit)
            cockpit.ContaintsIn();
        var effect = UI?.BattleEffectUIView?.view;
        if (effect)
            effect.ContaintsIn();
    }
}
