namespace Nemor;

/// <summary>
/// The offer to follow the players who lent a supporter and are not followed yet; with none, the last page comes
/// at once.
/// </summary>
public partial class BattleResultGrowthFollowState
{
    public List<ulong> candidates = [];

    public override void OnStateEnter(BattleResultGrowthFollowStateParameter parameter)
    {
        this.parameter = parameter;
        if (parameter.isInitalize)
            candidates = Candidates();
        // A battle whose interface holds no follow modal passes the offer by rather than waiting on a modal that never
        // answers.
        if (Modal(parameter) is not { } modal || (parameter.isInitalize && candidates.Count == 0))
        {
            OnReturn();
            return;
        }
        // The buttons are wired before the modal comes in: an entry that ends at once may move on to the tips, and
        // wiring them afterwards would leave them live on a state already left.
        var model = modal.viewModel;
        model.actReturn = OnReturn;
        model.actCancel = OnCancel;
        model.actFollow = OnToEnforce;
        modal.sceneObject.SetActive(true);
        if (!parameter.isInitalize)
        {
            modal.SetContaintsTouchEnable(true);
            return;
        }
        model.Update(candidates);
        modal.Initialize();
        // The follow tips come once, over the offer that has just come in, and only while this entry is still the
        // state's own: an animation ending after the state was left must not pull the flow back.
        modal.ContaintsIn(() =>
        {
            if (
                ReferenceEquals(this.parameter, parameter)
                && !TutorialManager.instance.IsCleared(TutorialId.TIPS_FOLLOW)
            )
                BattleResultGrowthFollowTipsStateTransition.Transite(
                    new BattleResultGrowthFollowTipsStateParameter(parameter)
                );
        });
    }

    public override void OnStateExit()
    {
        if (Modal(parameter) is { } modal)
        {
            var model = modal.viewModel;
            model.actOk = null;
            model.actReturn = null;
            model.actCancel = null;
        }
        BattleWarningDialog.Close(ref modalGenericUIView);
        parameter = null;
    }

    /// <summary>The battle's follow modal, when it is loaded and alive.</summary>
    public static BattleModalFollowUIView Modal(BattleSceneStateMachineParameter parameter) =>
        parameter?.UI?.BattleModalFollowUIView?.view is { } view && view ? view : null;

    /// <summary>The lenders of this battle's supporters that the player neither follows nor is friends with.</summary>
    public static List<ulong> Candidates()
    {
        var state = Kernel.I.ControllerState as BasicControllerState;
        return Candidates(
            (state?.partyManager.NPCList ?? []).Select(npc => npc.PlayerId),
            GameData.instance.supporterPlayers
        );
    }

    /// <summary>Of the lenders, in order, those the store knows and the player does not follow yet.</summary>
    public static List<ulong> Candidates(IEnumerable<ulong> lenders, IReadOnlyDictionary<ulong, PlayerStruct> players)
    {
        var result = new List<ulong>();
        foreach (var id in lenders)
        {
            if (!players.TryGetValue(id, out var player))
                continue;
            if ((FriendStatus)player.friend_status is not (FriendStatus.FOLLOW or FriendStatus.FRIEND))
                result.Add(id);
        }
        return result;
    }

    public const string FollowLimitMessage = "フォロー数が上限に達しているため\nフォローできません";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    /// <summary>Follows the player unless the follow list is full, which a notice says instead.</summary>
    public void OnToEnforce(ulong playerId)
    {
        // A tap that reaches the modal after the state was left belongs to no offer.
        if (parameter == null)
            return;
        // The offer takes no touch until its answer is shown: the notice blocks touches only once it has come in,
        // and a second tap meanwhile would open a second notice over the first and leave that one on screen.
        Modal(parameter)?.SetContaintsTouchEnable(false);
        if (GameData.instance.followCount < GameDataUtils.GetPlayerFollowCapacity())
        {
            BattleResultGrowthFollowEnforceStateTransition.Transite(
                new BattleResultGrowthFollowEnforceStateParameter(parameter, playerId)
            );
            return;
        }
        modalGenericUIView = ModalGenericUIView.AddView();
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric { modalType = ViewModel.ModalGeneric.ModalType.OK };
        ModalGenericViewModelExtension.InitializeError(modal.viewModel, UIUtils.ConvertNewLineCode(FollowLimitMessage));
        modal.viewModel.actOk = () =>
            modal.ContaintsOut(() =>
            {
                BattleWarningDialog.Close(ref modalGenericUIView);
                Modal(parameter)?.SetContaintsTouchEnable(true);
            });
        modal.viewModel.actCancel = modal.viewModel.actOk;
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>A supporter owner's profile, one step above the modals; the follow modal offers no way to it.</summary>
    public void OnPlayerProfile(ulong playerId) =>
        BattleResultGrowthFollowPlayerProfileStateTransition.Transite(
            new BattleResultGrowthFollowPlayerProfileStateParameter(parameter, ProfilePriority, playerId)
        );

    private const UIViewPriority ProfilePriority = UIViewPriority.Modal + 1;

    /// <summary>Closes the offer: the modal slides out, then the result's last page takes over.</summary>
    public void OnReturn()
    {
        // As with a follow tap, a late one does nothing; a modal that is not showing has nothing to slide out.
        var current = parameter;
        if (current == null)
            return;
        void Wait()
        {
            if (ReferenceEquals(parameter, current))
                BattleResultGrowthWaitStateTransition.Transite(new BattleResultGrowthWaitStateParameter(current));
        }
        if (Modal(current) is not { } modal || !modal.sceneObject.activeSelf)
        {
            Wait();
            return;
        }
        modal.ContaintsOut(() =>
        {
            modal.sceneObject.SetActive(false);
            Wait();
        });
    }

    public void OnCancel() => OnReturn();
}
