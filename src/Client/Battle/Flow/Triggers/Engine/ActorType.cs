namespace Corvel.AssetLink;

/// <summary>The kind of a monitored thing; kinds compare by equality only, with no inheritance between them.</summary>
public enum ActorType
{
    None = 0,
    BasicControllerState,
    GameTimeController,
    Player,
    Enemy,
    BasicGimmick,
    BasicCharacter,
    PartyManager,
    EnemyManager,

    /// <summary>The kind of <see cref="AnyMonitor"/>: handlers of this kind run for events of every kind.</summary>
    AnyMonitor,
}
