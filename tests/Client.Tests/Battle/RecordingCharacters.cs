/*
 * Stands in for the battle's characters and touch input so that a test can read the order in which
 * a battle step calls them. The overrides append one line per call to a list that the test
 * supplies, and sharing one list gives a single order across objects. Calls has no default, so it
 * must be set before the first step. BattleDriver ties the battle to the engine's frames.
 */
using Engine;

namespace Client.Tests.Battle;

/// <summary>Writes each step call, with the name of the character and the delta it got, to a shared log.</summary>
public sealed class RecordingPlayer : Player
{
    public List<string> Calls;

    public override void UpdateDeltaTime(float deltaTime)
    {
        // The one override here that still runs its base; the others replace the game's behaviour
        // with a log line.
        base.UpdateDeltaTime(deltaTime);
        // At most four decimals are written, so a sixtieth of a second appears as 0.0167.
        Calls.Add($"{name}.delta {deltaTime:0.####}");
    }

    public override void NonActiveExecutePre(float deltaTime) => Calls.Add($"{name}.pre");

    public override void Execute(float deltaTime) => Calls.Add($"{name}.execute");

    public override void NonActiveExecute(float deltaTime) => Calls.Add($"{name}.nonactive");

    public override void ExecuteAnimation(float deltaTime) => Calls.Add($"{name}.anim");

    public override void ExecuteAfter(float deltaTime, ref bool isBossDead)
    {
        Calls.Add($"{name}.after");
        JustEvasionSucceededOnThisFrame = true;
    }
}

public sealed class RecordingEnemy : Enemy
{
    public List<string> Calls;

    public override void UpdateDeltaTime(float deltaTime) => Calls.Add($"{name}.delta {deltaTime:0.####}");

    public override void NonActiveExecute(float deltaTime) => Calls.Add($"{name}.nonactive");

    public override void Execute(float deltaTime) => Calls.Add($"{name}.execute");

    public override void ExecuteAnimation(float deltaTime) => Calls.Add($"{name}.anim");

    public override void ExecuteAfter(float deltaTime, ref bool isBossDead) => Calls.Add($"{name}.after");

    public override void ExecuteDeadAfter(bool isBossDead)
    {
        Calls.Add($"{name}.deadafter");
        // The flag stays true until something else clears it, so a test can see what the battle
        // does with it after this call.
        GiveBadStatusOnThisFrame = true;
    }
}

public sealed class RecordingTouchMachine : TouchMachine
{
    public List<string> Calls;

    public override void Execute(float deltaTime) => Calls.Add($"touch {deltaTime:0.####}");
}

/// <summary>Calls the battle once per engine frame, as the battle's states do.</summary>
public sealed class BattleDriver : Behaviour
{
    /// <summary>
    /// The global prefix is needed because a plain Battle would mean the enclosing namespace.
    /// </summary>
    public global::Battle Battle;

    protected override void Update() => Battle.Execute(Time.deltaTime);
}
