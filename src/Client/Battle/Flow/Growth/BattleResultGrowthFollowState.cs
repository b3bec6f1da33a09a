namespace Nemor;

/// <summary>
/// The offer to follow the players who lent a supporter and are not followed yet; with none, the last page comes
/// at once.
/// </summary>
public partial class BattleResultGrowthFollowState
{
    private const int Following = 1;
    private const int Friend = 3;

    public List<ulong> candidates = [];

    public override void OnStateEnter(BattleResultGrowthFollowStateParameter parameter)
    {
        this.parameter = parameter;
        if (!parameter.isInitalize)
            return;
        candidates = Candidates();
        if (candidates.Count == 0)
            OnReturn();
    }

    public override void OnStateExit()
    {
        BattleWarningDialog.Close(ref modalGenericUIView);
        parameter = null;
    }

    /// <summary>The lenders of this battle's supporters that the player neither follows nor is friends with.</summary>
    public static List<ulong> Candidates()
    {
        var state = Kernel.I.ControllerState as BasicControllerState;
        var players = GameData.instance.supporterPlayers;
        var result = new List<ulong>();
        foreach (var npc in state?.partyManager.NPCList ?? [])
        {
            if (!players.TryGetValue(npc.PlayerId, out var player))
                continue;
            if (player.friend_status != Following && player.friend_status != Friend)
                result.Add(npc.PlayerId);
        }
        return result;
    }

    public const string FollowLimitMessage = "フォロー数が上限に達しているため\nフォローできません";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    /// <summary>Follows the player unless the follow list is full, which a notice says instead.</summary>
    public void OnToEnforce(ulong playerId)
    {
        if (GameData.instance.followCount < FollowCapacity())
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
        modal.viewModel.actOk = () => modal.ContaintsOut(() => BattleWarningDialog.Close(ref modalGenericUIView));
        modal.viewModel.actCancel = modal.viewModel.actOk;
        modal.Initialize();
        modal.ContaintsIn();
    }

    /// <summary>How many players the player may follow at the current rank; 0 without the rank's row.</summary>
    public static int FollowCapacity()
    {
        var rank = GameData.instance.player?.rank ?? 0;
        var row = MasterPlayerRankExtension.GetInstance()?.Find((uint)rank);
        return row == null ? 0 : (int)row.MaxFollow;
    }

    /// <summary>A supporter owner's profile, one step above the modals; the follow modal offers no way to it.</summary>
    public void OnPlayerProfile(ulong playerId) =>
        BattleResultGrowthFollowPlayerProfileStateTransition.Transite(
            new BattleResultGrowthFollowPlayerProfileStateParameter(parameter, ProfilePriority, playerId)
        );

    private const UIViewPriority ProfilePriority = UIViewPriority.Modal + 1;

    public void OnReturn() =>
        BattleResultGrowthWaitStateTransition.Transite(new BattleResultGrowthWaitStateParameter(parameter));
}
