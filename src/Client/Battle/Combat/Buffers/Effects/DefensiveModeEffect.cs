/// <summary>A boss's defensive mode; the damage it takes meanwhile is summed on its board.</summary>
public class DefensiveModeEffect : BufferEffect
{
    public override ECategory Category => ECategory.DefensiveMode;
}
