/// <summary>An effect that lowers the resistance to magic attacks.</summary>
public class SubResistAttackCategoryMagicEffect : BufferEffect { }
