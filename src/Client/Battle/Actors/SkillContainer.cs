using Nemor;

/// <summary>The skill entry of a party member's VEK in battle.</summary>
public class SkillContainer
{
    public MasterVEKRow VekParam;

    public int VekRarity;
}
