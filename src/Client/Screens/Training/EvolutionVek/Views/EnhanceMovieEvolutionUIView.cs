using Corvel.Tessaly.Animation.UI;
using Nemor.ViewModel;

/// <summary>The evolution staging of the weapon's card; it cannot be skipped and reports its end once.</summary>
public class EnhanceMovieEvolutionUIView : ModelBasedUIView<EnhanceMovieEvolution>
{
    public EnhanceEvolutionAnimation enhanceEvolutionAnimation;

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        // A template without its staging (or with no weapon given) has nothing to set up; its start then reports the
        // end at once, so the flow is not left waiting.
        if (enhanceEvolutionAnimation == null || viewModel.before is not { } before)
            return;
        enhanceEvolutionAnimation.OnFinish = OnFinish;
        enhanceEvolutionAnimation.Initialize(
            before.rarity,
            Nemor.TrainingEvolutionVEKAnimationState.CardName(before),
            before.attackType,
            before.attributesType
        );
    }

    // No entrance of its own: touch comes on and the staging starts.
    public override void ContaintsIn()
    {
        OnContaintsInFinished();
        if (enhanceEvolutionAnimation != null)
            enhanceEvolutionAnimation.StartAnimation();
        else
            OnFinish();
    }

    protected override void RefreshView() { }

    public void SetVek(string itemImage, string baseImage, int num) { }

    public void OnSkipMovie() { }

    public void OnFinish()
    {
        if (viewModel.actFinished is not { } finished)
            return;
        SetContaintsTouchEnable(false);
        finished();
        if (enhanceEvolutionAnimation != null)
            enhanceEvolutionAnimation.OnFinish = null;
    }
}
