namespace Nemor;

/// <summary>
/// The top state of a main screen: while it is current the header's gem button and the footer's six buttons are
/// bound to it; a button plays the screen's own fade-out and then moves to the other screen through the screen's
/// <see cref="LauncherTransition"/>. Screens extend entry and exit through the two override hooks.
/// </summary>
public abstract class LauncherState<LauncherStateParameterType> : CHFSM.State<LauncherStateParameterType>
    where LauncherStateParameterType : class, LauncherStateParameter
{
    public LauncherStateParameterType parameter { get; set; }

    public override void OnStateExit()
    {
        // The bars are unbound from the parameter the screen was entered with, even when its own exit drops it:
        // a bar left bound would call into a screen that is no longer there.
        var leaving = parameter;
        OnStateExitOverride();
        var footer = leaving?.footerUIView?.view;
        if (footer)
            footer.viewModel.ClearDelegate();
        var header = leaving?.headerUIView?.view;
        if (header)
            header.viewModel.actGem = null;
        parameter = null;
    }

    public override void OnStateEnter(LauncherStateParameterType parameter)
    {
        this.parameter = parameter;
        var header = parameter.headerUIView?.view;
        if (header)
            header.viewModel.actGem = () => OnFadeOut(OnToGemShop);
        var footer = parameter.footerUIView?.view;
        if (footer)
        {
            var model = footer.viewModel;
            model.btnHome.actClick = OnFooterHomeButtonClick;
            model.btnQuest.actClick = OnFooterQuestButtonClick;
            model.btnParty.actClick = OnFooterPartyButtonClick;
            model.btnEnhance.actClick = OnFooterTrainingButtonClick;
            model.btnLottery.actClick = OnFooterLotteryButtonClick;
            model.btnMenu.actClick = OpenMenuModal;
            footer.SetContaintsTouchEnable(true);
        }
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(LauncherStateParameterType parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Plays the screen's leaving animation (views out, header hidden), then calls <paramref name="onFinish"/>.</summary>
    public abstract void OnFadeOut(System.Action onFinish);

    public virtual void OnFooterHomeButtonClick() => OnFadeOut(OnToHome);

    public virtual void OnFooterQuestButtonClick() => OnFadeOut(OnToQuest);

    public virtual void OnFooterPartyButtonClick() => OnFadeOut(OnToParty);

    public virtual void OnFooterTrainingButtonClick() => OnFadeOut(OnToTraining);

    public virtual void OnFooterLotteryButtonClick() => OnFadeOut(OnToLottery);

    /// <summary>Moves to the screen's own footer-menu state; the menu modal is already shown.</summary>
    public abstract void OnMenuOpen();

    /// <summary>Where a button leads to something the build does not offer; screens bind it to such buttons.</summary>
    public virtual void OnNotImplemented() { }

    public void OpenMenuModal()
    {
        ModalMenuUIView.Show();
        OnMenuOpen();
    }

    /// <summary>Locks or frees the touch of both bars, for a screen's own animations and requests.</summary>
    public void SetLauncherContaintsTouchEnable(bool enable)
    {
        var header = parameter?.headerUIView?.view;
        if (header)
            header.SetContaintsTouchEnable(enable);
        var footer = parameter?.footerUIView?.view;
        if (footer)
            footer.SetContaintsTouchEnable(enable);
    }

    // The state's exit drops its parameter, and with it the screen's transitions: a move asked for after the state was
    // left (a fade-out that ends late) has no edge to fire and does nothing, which leaves the tree as the library's
    // refusal of such a move would.
    public void OnToHome()
    {
        var transition = parameter?.launcherTransition?.homeStateTransition;
        transition?.Transite(new HomeStateParameter(OutGameParameter()));
    }

    public void OnToQuest()
    {
        var transition = parameter?.launcherTransition?.questStateTransition;
        transition?.Transite(new QuestStateParameter(OutGameParameter(), lastPlayedQuestParameter: null));
    }

    public void OnToTraining()
    {
        var transition = parameter?.launcherTransition?.trainingStateTransition;
        transition?.Transite(new TrainingStateParameter(OutGameParameter()));
    }

    public void OnToParty()
    {
        var transition = parameter?.launcherTransition?.partyStateTransition;
        transition?.Transite(new PartyStateParameter(OutGameParameter()));
    }

    public void OnToLottery()
    {
        var transition = parameter?.launcherTransition?.lotteryStateTransition;
        transition?.Transite(new LotteryStateParameter(OutGameParameter()));
    }

    public void OnToGemShop()
    {
        var transition = parameter?.launcherTransition?.generalHCShopStateTransition;
        transition?.Transite(new GeneralHCShopStateParameter(OutGameParameter()));
    }

    private OutGameStateMachineParameter OutGameParameter() => OutGameStateMachineParameter.CreateParameter(parameter);
}
