namespace Nemor;

/// <summary>A developer-tools battle event with no fields; nothing raises it.</summary>
public struct BattleDebugRetryEvent : BattleEvent { }
