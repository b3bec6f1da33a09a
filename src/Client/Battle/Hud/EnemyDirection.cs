using Engine;

/// <summary>The on-screen pointer towards enemies out of view; declared with no behaviour yet.</summary>
public class EnemyDirection : Behaviour { }
