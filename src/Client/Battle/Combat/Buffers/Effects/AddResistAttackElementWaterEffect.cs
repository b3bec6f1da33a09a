/// <summary>An effect that raises the resistance to water attacks.</summary>
public class AddResistAttackElementWaterEffect : BufferEffect { }
