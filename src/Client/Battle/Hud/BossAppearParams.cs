using Engine;

/// <summary>A boss's appearance staging; declared with no fields yet.</summary>
public class BossAppearParams : Asset { }
