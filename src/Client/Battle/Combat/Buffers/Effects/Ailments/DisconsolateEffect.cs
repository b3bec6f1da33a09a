/// <summary>The disconsolation ailment: the character's hits earn it no special-art points and no mana.</summary>
public class DisconsolateEffect : AilmentEffect
{
    public override ECategory Category => ECategory.Disconsolate;

    protected override string VisualWord => "downhearted";

    protected override void SetFlag(bool on) => mCombat.IsDisconsolate = on;
}
