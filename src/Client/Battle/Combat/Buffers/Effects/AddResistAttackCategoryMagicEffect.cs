/// <summary>An effect that raises the resistance to magic attacks.</summary>
public class AddResistAttackCategoryMagicEffect : BufferEffect { }
