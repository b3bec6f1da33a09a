namespace Nemor;

/// <summary>The first follow offer's tips: reported as seen, then back to the offer.</summary>
public partial class BattleResultGrowthFollowTipsState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(BattleResultGrowthFollowTipsStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // Through the tutorial manager, so the step counts as cleared and the tips do not come again.
        httpRequest = TutorialManager.instance.RequestBattleTutorialUpdate(
            TutorialId.TIPS_FOLLOW,
            false,
            _ =>
            {
                httpRequest = null;
                ShowTips();
            },
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) =>
                BattleResultGrowthFollowTipsErrorStateTransition.Transite(
                    new BattleResultGrowthFollowTipsErrorStateParameter(parameter, title, message)
                )
        );
    }

    // The tips of the follow step's trigger over the offer. A battle whose interface holds no tips modal, or a tutorial
    // master without the trigger, returns to the offer rather than waiting on tips that never show.
    private void ShowTips()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        if (Tips() is not { } tips)
        {
            OnTipsReturn();
            return;
        }
        var trigger = TutorialManager.instance.GetTrigger(TutorialId.TIPS_FOLLOW);
        tips.sceneObject.SetActive(true);
        tips.viewModel.Update(trigger?.masterTipsScenarioId ?? 0);
        tips.viewModel.actOk = OnTipsReturn;
        tips.Initialize();
        tips.ContaintsIn();
    }

    private ModalTipsUIView Tips() => parameter?.UI?.ModalTipsUIView?.view is { } view && view ? view : null;

    public override void OnStateExit()
    {
        if (Tips() is { } tips)
            tips.viewModel.actOk = null;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }

    /// <summary>The tips slide out and the offer takes touches again.</summary>
    public void OnTipsReturn()
    {
        // A tap after the state was left does nothing; tips that are not showing have nothing to slide out.
        var current = parameter;
        if (current == null)
            return;
        void Back()
        {
            if (ReferenceEquals(parameter, current))
                BattleResultGrowthFollowStateTransition.Transite(
                    new BattleResultGrowthFollowStateParameter(current, false)
                );
        }
        if (Tips() is not { } tips || !tips.sceneObject.activeSelf)
        {
            Back();
            return;
        }
        tips.ContaintsOut(() =>
        {
            tips.sceneObject.SetActive(false);
            Back();
        });
    }
}
