/// <summary>An effect that lowers the chance of the disconsolate ailment reaching the character.</summary>
public class ResistDisconsolateEffect : ValueEffect
{
    public override ECategory Category => ECategory.ResistDisconsolate;
}
