/// <summary>An effect that raises the resistance to attacks of every element.</summary>
public class AddResistAttackElementAllEffect : BufferEffect { }
