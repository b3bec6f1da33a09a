namespace Nemor.ViewModel.Battle;

/// <summary>The icon the battle HUD shows for a held effect. Only the kinds the effects carry so far are listed.</summary>
public enum BufferEffect
{
    NONE = 0,
    StatusAilmentPoison = 100,
    StatusAilmentSkillSealed = 101,
    StatusAilmentSleep = 102,
    StatusAilmentParalyze = 103,
    StatusAilmentConfusion = 104,
    StatusAilmentSick = 105,
    StatusAilmentDisconsolate = 106,
    StatusAilmentSlow = 107,
    StatusAilmentFlames = 108,
    BuffCommon = 416,
}
