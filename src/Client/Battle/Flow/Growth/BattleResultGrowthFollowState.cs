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

    public override void OnStateExit() => parameter = null;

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

    public void OnToEnforce(ulong playerId) =>
        BattleResultGrowthFollowEnforceStateTransition.Transite(
            new BattleResultGrowthFollowEnforceStateParameter(parameter, playerId)
        );

    public void OnReturn() =>
        BattleResultGrowthWaitStateTransition.Transite(new BattleResultGrowthWaitStateParameter(parameter));
}
