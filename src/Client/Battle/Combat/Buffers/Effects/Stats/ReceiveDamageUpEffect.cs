/// <summary>A debuff that raises the damage the character takes.</summary>
public class ReceiveDamageUpEffect : ValueEffect
{
    public override ECategory Category => ECategory.ReceiveDamageUp;

    public override bool IsBadStatus => true;
}
