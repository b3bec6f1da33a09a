/// <summary>An effect that lowers the chance of the poison ailment reaching the character.</summary>
public class ResistPoisonEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistPoison;
}
