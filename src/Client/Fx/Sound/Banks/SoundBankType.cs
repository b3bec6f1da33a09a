/// <summary>The kind of a sound bank, which picks where it is stored; there is no kind 2.</summary>
public enum SoundBankType
{
    VOICE = 0,
    SYSTEM = 1,
    CHARA = 3,
    SCENARIO = 4,
    VOICE_TITLE = 5,
    SKILL = 6,
    VOICE_SCENARIO = 7,
    FA = 8,
}
