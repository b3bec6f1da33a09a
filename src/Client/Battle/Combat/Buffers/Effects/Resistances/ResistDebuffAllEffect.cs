/// <summary>An effect that lowers the chance of every attack option reaching the character.</summary>
public class ResistDebuffAllEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistDebuffAll;
}
