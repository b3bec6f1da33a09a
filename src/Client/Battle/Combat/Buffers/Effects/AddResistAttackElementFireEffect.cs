/// <summary>An effect that raises the resistance to fire attacks.</summary>
public class AddResistAttackElementFireEffect : BufferEffect { }
