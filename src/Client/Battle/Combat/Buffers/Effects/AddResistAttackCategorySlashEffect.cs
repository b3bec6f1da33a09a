/// <summary>An effect that raises the resistance to slash attacks.</summary>
public class AddResistAttackCategorySlashEffect : BufferEffect { }
