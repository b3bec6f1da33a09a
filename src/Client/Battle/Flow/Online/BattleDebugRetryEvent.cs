/// <summary>A developer tool's request to restart the battle; nothing raises it in the game itself.</summary>
public struct BattleDebugRetryEvent { }
