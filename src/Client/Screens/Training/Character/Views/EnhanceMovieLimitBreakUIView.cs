using Corvel.Tessaly.Animation.UI;
using Nemor.ViewModel;

/// <summary>The full-screen limit-break animation of the character; it reports its end once.</summary>
public class EnhanceMovieLimitBreakUIView : ModelBasedUIView<EnhanceMovieLimitBreak>
{
    public LimitbreakCharacterAnimation limitbreakCharacterAnimation;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        // A layout without the staging has nothing to load; its contents-in then finishes at once.
        if (limitbreakCharacterAnimation == null)
            return;
        limitbreakCharacterAnimation.OnFinish = OnFinish;
        limitbreakCharacterAnimation.Initialize(viewModel.before.modelName);
    }

    // The staging is the whole screen and has no entrance to play: the end of a contents-in turns the touch on and
    // shows the contents the staging draws on, so that is run at once.
    public override void ContaintsIn()
    {
        OnContaintsInFinished();
        // Without the staging there is nothing to wait for, and the flow would wait for good: it ends at once.
        if (limitbreakCharacterAnimation != null)
            limitbreakCharacterAnimation.StartAnimation();
        else
            OnFinish();
    }

    protected override void RefreshView() { }

    public void OnFinish()
    {
        if (viewModel.actFinished is not { } finished)
            return;
        SetContaintsTouchEnable(false);
        finished();
        if (limitbreakCharacterAnimation != null)
            limitbreakCharacterAnimation.OnFinish = null;
    }
}
