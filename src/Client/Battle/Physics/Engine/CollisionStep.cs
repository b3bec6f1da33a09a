using Engine;

namespace SmashEngine;

/// <summary>
/// The collision part of one battle step: the bodies' work before the engine step, the reserves and hit budgets,
/// the engine step itself (whose contact reports make the hits), and the bodies' work after it.
/// </summary>
public static class CollisionStep
{
    private static readonly List<SmashBody> Bodies = new();

    /// <summary>The step over the bodies of the players, then of the enemies.</summary>
    public static void Run(Physics engine, float dt, IReadOnlyList<Player> players, IReadOnlyList<Enemy> enemies)
    {
        Bodies.Clear();
        for (var i = 0; i < players.Count; i++)
            AddBodyOf(players[i]);
        for (var i = 0; i < enemies.Count; i++)
            AddBodyOf(enemies[i]);
        Run(engine, dt, Bodies);
    }

    /// <summary>The step over <paramref name="bodies"/>; their late step takes <paramref name="lateDt"/> when given, else <paramref name="dt"/>.</summary>
    public static void Run(Physics engine, float dt, IReadOnlyList<SmashBody> bodies, float? lateDt = null)
    {
        CollisionLayers.Apply();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Execute(dt);
        engine.processReserves();
        engine.UpdateColliders(dt);
        if (dt > 0f)
            PhysicsWorld.Step(dt);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].LateExecute(lateDt ?? dt);
    }

    private static void AddBodyOf(BasicCharacter character)
    {
        if (character == null)
            return;
        var component = character.GetComponent<SmashBodyComponent>();
        if (component != null)
            Bodies.Add(component.body);
    }
}
