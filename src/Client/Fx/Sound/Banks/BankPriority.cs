namespace Nemor;

/// <summary>The base priority of a sound bank's voices: the system's sounds win over every character's.</summary>
public enum BankPriority : uint
{
    SYSTEM = 0,
    CHARA_PLAYER = 1000,
    CHARA_SUPPORTER = 2000,
    CHARA_ENEMY = 3000,
    CHARA_GIMMICK = 4000,
}
