/// <summary>Cures the disconsolation ailment.</summary>
public class CureDisconsolateEffect : CureEffect<DisconsolateEffect>
{
    public override ECategory Category => ECategory.CureDisconsolate;
}
