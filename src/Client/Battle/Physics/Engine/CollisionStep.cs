using Engine;

namespace SmashEngine;

/// <summary>
/// The collision part of one battle step: the bodies' work before the engine step, the reserves and hit budgets,
/// the engine step itself (whose contact reports make the hits), and the bodies' work after it.
/// </summary>
public static class CollisionStep
{
    /// <summary>
    /// The battle's step: each player's then each enemy's body and its live shots' bodies, the reserves, shapes and
    /// physics step, then the same bodies' after-work in the same order.
    /// </summary>
    public static void Run(Physics engine, float dt, IReadOnlyList<Player> players, IReadOnlyList<Enemy> enemies)
    {
        CollisionLayers.Apply();
        EachCharacter(players, enemies, dt, late: false);
        engine.processReserves();
        engine.UpdateColliders(dt);
        if (dt > 0f)
            PhysicsWorld.Step(dt);
        EachCharacter(players, enemies, dt, late: true);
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

    private static void EachCharacter(IReadOnlyList<Player> players, IReadOnlyList<Enemy> enemies, float dt, bool late)
    {
        for (var i = 0; i < players.Count; i++)
            StepCharacter(players[i], dt, late);
        for (var i = 0; i < enemies.Count; i++)
            StepCharacter(enemies[i], dt, late);
    }

    private static void StepCharacter(BasicCharacter character, float dt, bool late)
    {
        if (character == null)
            return;
        var body = character.GetComponent<SmashBodyComponent>()?.body;
        if (late)
        {
            body?.LateExecute(dt);
            character.LateUpdateShotBody(dt);
        }
        else
        {
            body?.Execute(dt);
            character.UpdateShotBody(dt);
        }
    }
}
