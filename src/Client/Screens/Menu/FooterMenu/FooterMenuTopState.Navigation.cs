namespace Nemor;

// The ways from the menu to the other screens. Where a host has no way to a screen, the entry says that the screen is
// not in this build, in the one generic dialog over the menu, and gives the menu back. Home is where the menu closes to.
public abstract partial class FooterMenuTopState<P>
{
    public void OnToHome() => OnFadeOutFromMenu(OnCloseMenu);

    /// <summary>The quest screen afresh, on its top, when the host has a way there.</summary>
    public void OnToQuest()
    {
        var quest = (parameter as ILauncherTransitionSource)?.launcherTransition?.questStateTransition;
        if (quest is null)
        {
            OpenNotBuilt();
            return;
        }
        var outGame = OutGameStateMachineParameter.CreateParameter(parameter);
        OnFadeOutFromMenu(() => quest.Transite(new QuestStateParameter(outGame, lastPlayed: null)));
    }

    public void OnToParty() => OpenNotBuilt();

    public void OnToTraining() => OpenNotBuilt();

    public void OnToLottery() => OpenNotBuilt();

    public virtual void OnToItem() => OpenNotBuilt();

    public void OnToFriend() => OpenNotBuilt();

    public void OnToGiftBox() => OpenNotBuilt();

    public void OnToMission() => OpenNotBuilt();

    public void OnToMarket() => OpenNotBuilt();

    public void OnToHcShop() => OpenNotBuilt();

    /// <summary>Tells the player that the chosen screen is not in this build; its OK hands the menu back.</summary>
    public void OpenNotBuilt()
    {
        OnOverlayModalOpen();
        OpenNotBuiltOverlay();
    }

    private void OpenNotBuiltOverlay() =>
        OpenGenericModal(
            ViewModel.ModalGeneric.ModalType.CLOSE,
            "",
            NotImplementedState<HomeFooterNotImplementedStateParameter>.MESSAGE,
            OnOverlayModalClose
        );

    /// <summary>Shows the one generic dialog of the layer; its answer closes it first.</summary>
    public void OpenGenericModal(
        ViewModel.ModalGeneric.ModalType type,
        string header,
        string text,
        System.Action onOk,
        System.Action onCancel = null
    )
    {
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
