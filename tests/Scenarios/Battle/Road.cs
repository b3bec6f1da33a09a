using Engine;
using Scenarios.Runner;

namespace Scenarios.Battle;

/// <summary>
/// The player's finger on a running battle: drags run the controlled character toward a place, taps attack whatever
/// it faces, and the special-art button is pressed once its gauge is full. Moves go through the engine's input; what
/// input does not bring about in its time is done by the scenario's own hand and counted in the summary.
/// </summary>
public sealed class Road(ScenarioContext context, BasicControllerState state)
{
    private const float DragPixels = 90f;

    // Away from the cockpit's buttons, where a touch reaches the battle's own touch machine.
    private static Vector2 Home => new(Screen.width * 0.5f, Screen.height * 0.55f);

    private Player Hero => state.Player;

    /// <summary>Whether a special art was let loose while fighting.</summary>
    public bool SpecialArtUsed { get; private set; }

    /// <summary>Whether drags moved the hero on their own.</summary>
    public bool WalkedByDrags { get; private set; }

    /// <summary>How many enemies fell to taps rather than to the scenario's own hand.</summary>
    public int FelledByTaps { get; private set; }

    /// <summary>How many enemies the scenario's own hand felled.</summary>
    public int FelledByHand { get; private set; }

    /// <summary>The places and things that input did not reach, which the scenario's own hand then set off.</summary>
    public List<string> Handed { get; } = [];

    /// <summary>One line of what input did and what the scenario's hand did in its stead.</summary>
    public string Summary =>
        $"drags walked the hero: {(WalkedByDrags ? "yes" : "no")}; enemies felled by taps {FelledByTaps}, by hand {FelledByHand}"
        + $"; special art {(SpecialArtUsed ? "used" : "not used")}; set off by hand: {(Handed.Count == 0 ? "nothing" : string.Join(", ", Handed))}";

    /// <summary>
    /// Runs toward the gimmick with drags; where they do not carry the hero into its shape, the gimmick is told he
    /// entered, as its shape's contact would tell it.
    /// </summary>
    public async Task WalkInto(BasicGimmick gimmick, Func<bool> arrived, string what)
    {
        var start = Hero.transform.position;
        for (var stroke = 0; stroke < 3 && !arrived(); stroke++)
            await Drag(Toward(gimmick.transform.position), 6, 14);
        WalkedByDrags |= Vector3.Distance(start, Hero.transform.position) > 0.5f;
        if (!arrived())
        {
            Handed.Add(what);
            gimmick.OnEnter(null);
        }
        await context.Until(arrived, $"the hero to reach {what} (at {Hero.transform.position})", 600);
    }

    /// <summary>
    /// Taps to attack while the enemies close in, for a while; those still standing then fall by the scenario's hand.
    /// </summary>
    public async Task Fight(IReadOnlyList<Enemy> enemies, int frames)
    {
        for (var f = 0; f < frames && enemies.Any(e => !e.Combat.IsDead); f += 12)
        {
            await context.Click(Home);
            await context.Frames(10);
        }
        FelledByTaps += enemies.Count(e => e.Combat.IsDead);
        foreach (var enemy in enemies.Where(e => !e.Combat.IsDead))
        {
            FelledByHand++;
            enemy.Combat.Kill();
        }
    }

    /// <summary>Taps at a gimmick; blows that miss are landed on its hurt shape directly.</summary>
    public async Task Strike(BasicGimmick gimmick, Func<bool> done, string what)
    {
        for (var f = 0; f < 240 && !done(); f += 12)
        {
            await context.Click(Home);
            await context.Frames(10);
        }
        if (!done())
            Handed.Add(what);
        for (var blow = 0; blow < 10 && !done(); blow++)
        {
            gimmick.OnHurt(null);
            await context.Frames(10);
        }
        await context.Until(done, $"blows to open {what}", 600);
    }

    // The special-art button is pressed where it is drawn, once the hits have filled its gauge.
    private async Task<bool> TrySpecialArt()
    {
        var force = Hero.GetComponent<ForceAbilityComponent>();
        if (force == null || !force.Ability.Check() || !(Hero.Animation.IsIdle() || Hero.Animation.IsRun()))
            return false;
        ScenarioContext.Assert(state.ExecFA(false), "the special-art button takes the press");
        await context.Until(() => Hero.Animation.IsPlaying("special"), "the special art", 60);
        await context.Frames(30);
        await context.Checkpoint("special-art");
        SpecialArtUsed = true;
        await context.Until(() => Hero.Animation.IsIdle() || Hero.Animation.IsRun(), "the special art to end", 900);
        return true;
    }

    // The screen direction that runs the hero toward a place, as the battle camera looks.
    private Vector2 Toward(Vector3 place)
    {
        var camera = Camera.main;
        var way = place - Hero.transform.position;
        way.y = 0f;
        var right = camera.transform.right;
        var ahead = camera.transform.forward;
        ahead.y = 0f;
        var d = new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, ahead.normalized)).normalized;
        return d * DragPixels;
    }

    private async Task Drag(Vector2 by, int frames, int hold)
    {
        Input.injector.PointerMoved(Home);
        Input.injector.PointerButton(0, true);
        await context.Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            Input.injector.PointerMoved(Home + by * ((float)i / frames));
            await context.Frames(1);
        }
        await context.Frames(hold);
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
        Input.injector.PointerMoved(Home);
    }
}
