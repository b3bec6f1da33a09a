/*
 * Gives the time-left conditions their clock; they are bound to the GameTimeController kind, so
 * they are tested against this monitor.
 */
namespace Corvel.AssetLink;

/// <summary>Watches the game clock.</summary>
public class GameTimeMonitor : Monitor
{
    public readonly GameTimeController m_Controller;

    public GameTimeMonitor(GameTimeController watched) => m_Controller = watched;

    public override ActorType GetActorType() => ActorType.GameTimeController;

    public GameTimeController GetController() => m_Controller;
}
