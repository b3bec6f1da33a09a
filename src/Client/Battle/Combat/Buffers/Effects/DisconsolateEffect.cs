/// <summary>The ailment that stops the character's gains.</summary>
public class DisconsolateEffect : BufferEffect
{
    public override ECategory Category => ECategory.Disconsolate;

    public override bool IsBadStatus => true;
}
