namespace Nemor;

// The ways from the menu to the other screens, through the screen's own bundle of edges. Each next screen gets a
// fresh out-game parameter, so it carries nothing of the screen the menu was opened over.
//
// Footer buttons play the screen out first and then take the edge; a screen whose bundle lacks it gets the menu closed
// and its screen back, where stopping after the fade would leave a blank screen that takes no touch.
// Menu entries hide the menu first; where the bundle leaves the edge empty (a screen's own entry, from that screen)
// they close the menu back to the screen with its bars as they were, otherwise they play the screen out and take the
// edge.
public abstract partial class FooterMenuTopState<P>
{
    public void OnToHome() =>
        FooterTo(parameter.launcherTransition.homeStateTransition, edge =>
            edge.Transite(new HomeStateParameter(NextScreenParameter()))
        );

    public void OnToQuest() =>
        FooterTo(parameter.launcherTransition.questStateTransition, edge =>
            edge.Transite(
                new QuestStateParameter(NextScreenParameter(), lastPlayedQuestParameter: null)
                {
                    restoreQuestParameter = null,
                }
            )
        );

    public void OnToParty() =>
        FooterTo(parameter.launcherTransition.partyStateTransition, edge =>
            edge.Transite(new PartyStateParameter(NextScreenParameter()))
        );

    public void OnToTraining() =>
        FooterTo(parameter.launcherTransition.trainingStateTransition, edge =>
            edge.Transite(new TrainingStateParameter(NextScreenParameter()))
        );

    public void OnToLottery() =>
        FooterTo(parameter.launcherTransition.lotteryStateTransition, edge =>
            edge.Transite(new LotteryStateParameter(NextScreenParameter()))
        );

    /// <summary>Belongings: the garage as opened from the menu, on its item tab.</summary>
    public void OnToItem() =>
        MenuTo(parameter.launcherTransition.garageStateTransition, edge =>
            edge.Transite(
                new GarageStateParameter(
                    NextScreenParameter(),
                    GarageState.GarageType.FromMenuItem,
                    ViewModel.ViewModel.IconButtonType.Item
                )
            )
        );

    public void OnToFriend() =>
        MenuTo(parameter.launcherTransition.friendStateTransition, edge =>
            edge.Transite(new FriendStateParameter(NextScreenParameter()))
        );

    public void OnToGiftBox() =>
        MenuTo(parameter.launcherTransition.giftBoxStateTransition, edge =>
            edge.Transite(new GiftBoxStateParameter(NextScreenParameter()))
        );

    /// <summary>The missions, on the daily tab.</summary>
    public void OnToMission() =>
        MenuTo(parameter.launcherTransition.missionStateTransition, edge =>
            edge.Transite(new MissionStateParameter(NextScreenParameter(), ViewModel.MissionTop.TabType.Daily))
        );

    /// <summary>The exchange: the token market as opened from the menu, on its tip tab, for no event.</summary>
    public void OnToMarket() =>
        MenuTo(parameter.launcherTransition.marketStateTransition, edge =>
            edge.Transite(
                new MarketStateParameter(
                    NextScreenParameter(),
                    MarketStateParameter.EntryType.Menu,
                    MarketStateParameter.TabType.Tip,
                    MarketStateParameter.NoEvent
                )
            )
        );

    /// <summary>The gem shop on its own screen.</summary>
    public void OnToHcShop() =>
        MenuTo(parameter.launcherTransition.generalHCShopStateTransition, edge =>
            edge.Transite(new GeneralHCShopStateParameter(NextScreenParameter()))
        );

    /// <summary>A footer button: the screen plays out, and then the move named takes the screen's edge.</summary>
    private void FadeOutFromFooter(System.Action move)
    {
        HoldTouches();
        OnFadeOut(move);
    }

    /// <summary>A footer move: the edge is taken, or the menu closes back to the screen where it is missing.</summary>
    private void FooterTo<T>(T edge, System.Action<T> take)
        where T : CHFSM.Transition
    {
        if (edge is not null)
        {
            take(edge);
            return;
        }
        ModalMenuUIView.Hide();
        GiveTouchesBack();
        OnCloseMenu();
    }

    /// <summary>A menu entry: the menu hides; the edge is taken after the screen played out, or the menu just closes.</summary>
    private void MenuTo<T>(T edge, System.Action<T> take)
        where T : CHFSM.Transition
    {
        ModalMenuUIView.Hide();
        if (edge is null)
        {
            OnCloseMenu();
            return;
        }
        HoldTouches();
        OnFadeOutFromMenu(() => take(edge));
    }

    // While the screen plays out, a second tap on the menu or the bars would try to leave a screen already left.
    private void HoldTouches()
    {
        ModalMenuUIView.SetContentsTouchEnable(false);
        parameter.footerUIView?.view?.SetContaintsTouchEnable(false);
        parameter.headerUIView?.view?.SetContaintsTouchEnable(false);
    }

    // The screen's top state gives the footer its touch back, the header only the menu did: a screen that stays
    // would keep a header that takes no touch.
    private void GiveTouchesBack()
    {
        parameter.footerUIView?.view?.SetContaintsTouchEnable(true);
        parameter.headerUIView?.view?.SetContaintsTouchEnable(true);
    }

    private OutGameStateMachineParameter NextScreenParameter() =>
        OutGameStateMachineParameter.CreateParameter(parameter);

    /// <summary>Shows the one generic dialog of the layer; its answer closes it first.</summary>
    public void OpenGenericModal(
        ViewModel.ModalGeneric.ModalType type,
        string header,
        string text,
        System.Action onOk,
        System.Action onCancel = null
    )
    {
        // The handle holds one dialog: one still held is released first, or it would stay on screen with no way out.
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = type,
            isDisplayHeader = header.Length > 0,
            textHeader = header,
            textMain = text,
            actOk = () => CloseGenericModal(onOk),
            actCancel = onCancel is null ? null : () => CloseGenericModal(onCancel),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void CloseGenericModal(System.Action onClose)
    {
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            onClose?.Invoke();
        });
    }
}
