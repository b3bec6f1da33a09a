/// <summary>Restores health every interval while held.</summary>
public class RegeneHealthEffect : RegenerationEffect
{
    public override ECategory Category => ECategory.RegeneHealth;
}
