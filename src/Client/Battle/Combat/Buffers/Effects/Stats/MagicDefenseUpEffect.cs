/// <summary>An effect that raises the character's magic defence.</summary>
public class MagicDefenseUpEffect : StatOptionEffect
{
    public override ECategory Category => ECategory.MagicDefenseUp;
}
