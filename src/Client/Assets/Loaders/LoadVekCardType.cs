/// <summary>Which frame a weapon card takes: the ordinary one, the evolution screen's or the lottery's.</summary>
public enum LoadVekCardType
{
    NORMAL = 0,
    EVOLUTION = 1,
    GACHA = 2,
}
