/// <summary>One attack option set: the options that an attack naming the set adds to its hits.</summary>
public class AttackOptionMaster
{
    public int Id { get; set; }

    public List<AddAttackOptionParam> Options { get; set; } = [];
}
