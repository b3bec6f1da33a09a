using Engine;

namespace Nemor;

/// <summary>
/// The whole battle in the game machine. It is left only through the edges its parameters carry. While it runs, a
/// low-memory warning of the system is logged with the battle it struck.
/// </summary>
public partial class BattleState
{
    private Action onLowMemory;

    public override void OnStateEnterOverride(BattleStateParameter parameter)
    {
        var playerId = GameData.instance?.player?.id ?? 0;
        var (questId, level, partyId) = (parameter.questId, parameter.level, parameter.partyId);
        onLowMemory = () =>
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "LowMemory!! player_id:{0}, quest_id:{1}, level:{2}, party_id:{3}",
                    playerId,
                    questId,
                    level,
                    partyId
                )
            );
        Application.lowMemory += onLowMemory;
    }

    public override void OnStateExitOverride()
    {
        Application.lowMemory -= onLowMemory;
        onLowMemory = null;
    }

    public partial class ToStateMachineTransition
    {
        public override BattleStateMachineParameter OnTransite(BattleState from) =>
            new(from.parameter, from.OutGameStateTransition, null, null);
    }
}
