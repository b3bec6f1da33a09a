namespace Nemor;

/// <summary>What a debug battle plays: the training map, the battle scene started directly, or a test-battle quest.</summary>
public enum DebugBattleType
{
    TrainingMode = 0,
    Online = 1,
    Test = 2,
}
