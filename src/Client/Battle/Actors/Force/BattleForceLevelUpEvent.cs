/// <summary>The special-art gauge reached <see cref="level"/>.</summary>
public partial struct BattleForceLevelUpEvent
{
    public int level;

    public BattleForceLevelUpEvent(int level) => this.level = level;
}
