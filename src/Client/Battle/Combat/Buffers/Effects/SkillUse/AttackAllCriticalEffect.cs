/// <summary>An effect that makes every ordinary hit of the character critical.</summary>
public class AttackAllCriticalEffect : ValueEffect
{
    public override ECategory Category => ECategory.AttackAllCritical;
}
