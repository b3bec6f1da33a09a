using Engine;

/// <summary>A boss's death staging; declared with no fields yet.</summary>
public class BossDeadParams : Asset { }
