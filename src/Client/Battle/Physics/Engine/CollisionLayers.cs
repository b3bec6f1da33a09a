using Engine;

namespace SmashEngine;

/// <summary>
/// The engine layers of the battle and which of them meet. Attacks meet hurt volumes and walls; characters meet
/// walls and enemies; gimmick sensors meet players; party members and friendly characters pass through each other.
/// </summary>
public static class CollisionLayers
{
    public const int HIT = 8;
    public const int HURT = 9;
    public const int Wall = 10;
    public const int Gimmick = 11;
    public const int GimmickWall = 12;
    public const int Player = 13;
    public const int Enemy = 14;
    public const int NPC = 15;

    private static readonly (int layer, string name)[] Named =
    [
        (HIT, "HIT"),
        (HURT, "HURT"),
        (Wall, "Wall"),
        (Gimmick, "Gimmick"),
        (GimmickWall, "GimmickWall"),
        (Player, "Player"),
        (Enemy, "Enemy"),
        (NPC, "NPC"),
    ];

    private static readonly (int, int)[] Meeting =
    [
        (HIT, HURT),
        (HIT, Wall),
        (Gimmick, Player),
        (GimmickWall, Player),
        (GimmickWall, Enemy),
        (Wall, Player),
        (Wall, Enemy),
        (Wall, NPC),
        (Enemy, Player),
        (Enemy, NPC),
        (Enemy, Enemy),
    ];

    /// <summary>
    /// Names the layers, lets only the meeting pairs among them touch, and leaves the stepping of the engine's physics
    /// to the battle. The engine starts its world afresh (and forgets these settings) under a new host, so the battle
    /// applies them again before each of its steps.
    /// </summary>
    public static void Apply()
    {
        PhysicsWorld.stepsEachFixedStep = false;
        foreach (var (layer, name) in Named)
            Layers.Define(layer, name);
        foreach (var (a, _) in Named)
        foreach (var (b, _) in Named)
            PhysicsWorld.IgnoreLayerPair(a, b, !Meets(a, b));
    }

    public static bool Meets(int a, int b) => Meeting.Contains((a, b)) || Meeting.Contains((b, a));
}
