/// <summary>The effects built from one skill option group, in table order.</summary>
public class SkillBuffMaster
{
    public int Id;

    public List<BufferEffect> Buffs = [];
}
