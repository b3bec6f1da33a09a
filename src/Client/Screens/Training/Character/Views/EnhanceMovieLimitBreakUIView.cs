using Corvel.Tessaly.Animation.UI;
using Nemor.ViewModel;

/// <summary>The full-screen limit-break animation of the character; it reports its end once.</summary>
public class EnhanceMovieLimitBreakUIView : ModelBasedUIView<EnhanceMovieLimitBreak>
{
    public LimitbreakCharacterAnimation limitbreakCharacterAnimation;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        if (limitbreakCharacterAnimation == null)
            return;
        limitbreakCharacterAnimation.OnFinish = OnFinish;
        limitbreakCharacterAnimation.Initialize(viewModel.before.modelName);
    }

    // No entrance of its own: the contents show at once and the staging starts.
    public override void ContaintsIn()
    {
        OnContaintsInFinished();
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
