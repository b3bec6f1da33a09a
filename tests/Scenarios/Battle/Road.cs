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
    private const float Reach = 1.2f;
    private const int RunStrokes = 16;
    private const int StrokeFrames = 30;

    // Away from the cockpit's buttons, where a touch reaches the battle's own touch machine.
    private static Vector2 Home => new(Screen.width * 0.5f, Screen.height * 0.55f);

    private Player Hero => state.Player;

    /// <summary>Whether a weapon skill was let loose while fighting.</summary>
    public bool SkillUsed { get; private set; }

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
        + $"; skill {(SkillUsed ? "used" : "not used")}; special art {(SpecialArtUsed ? "used" : "not used")}; set off by hand: {(Handed.Count == 0 ? "nothing" : string.Join(", ", Handed))}";

    /// <summary>
    /// Runs toward the gimmick with drags; where they do not carry the hero into its shape, the gimmick is told he
    /// entered, as its shape's contact would tell it.
    /// </summary>
    public async Task WalkInto(BasicGimmick gimmick, Func<bool> arrived, string what)
    {
        await RunTo(gimmick.transform.position, arrived);
        if (!arrived())
        {
            Handed.Add(what);
            gimmick.OnEnter(null);
        }
        await context.Until(arrived, $"the hero to reach {what} (at {Hero.transform.position})", 600);
    }

    /// <summary>Runs to within reach of a place with drags, each aimed anew from where the hero stands.</summary>
    public async Task RunTo(Vector3 place, Func<bool> arrived)
    {
        var start = Hero.transform.position;
        for (
            var stroke = 0;
            stroke < RunStrokes && !arrived() && Flat(place - Hero.transform.position) > Reach;
            stroke++
        )
        {
            var before = Hero.transform.position;
            await Drag(Toward(place), 6, StrokeFrames);
            // A stroke that moves him no more means a wall or a shape stands in the way.
            if (Vector3.Distance(before, Hero.transform.position) < 0.05f)
                break;
        }
        WalkedByDrags |= Vector3.Distance(start, Hero.transform.position) > 0.5f;
    }

    private static float Flat(Vector3 v) => new Vector2(v.x, v.z).magnitude;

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
        await RunTo(gimmick.transform.position, done);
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

    /// <summary>
    /// Presses the first weapon-skill button where the cockpit draws it, once it is lit, and waits out the skill's
    /// cut-in and its attack.
    /// </summary>
    public async Task Skill()
    {
        var view = state.UI.BattleUIView.view;
        var button = view.AtVek(0);
        ScenarioContext.Assert(button && !button.IsBlank, "the hero's weapon puts its skill on the cockpit");
        await context.Until(
            () => button.IsEnabled && (Hero.Animation.IsIdle() || Hero.Animation.IsRun()),
            "the skill button to light",
            600
        );
        await context.Click(Boot.BootSteps.CenterOf(view, (Engine.UI.RectTransform)button.transform));
        var cutin = Hero.GetComponent<CutinComponent>();
        await context.Until(
            () => cutin.ExecVEKRarityLowCutin || cutin.ExecVEKRarityHighCutin,
            "the skill's cut-in",
            120
        );
        await context.Frames(20);
        await context.Checkpoint("skill");
        SkillUsed = true;
        await context.Until(
            () => !cutin.IsCutinWorking && !Hero.IsUseVek,
            "the skill to end",
            BattleSteps.BattleBudget
        );
    }

    /// <summary>
    /// Presses the special-art button where the cockpit draws it and waits out the art's cut-in and attack. A gauge
    /// that the fight has not filled yet is filled by the scenario's hand first.
    /// </summary>
    public async Task SpecialArt()
    {
        var force = Hero.GetComponent<ForceAbilityComponent>();
        ScenarioContext.Assert(force != null, "the hero has a special art");
        if (!force.Ability.Check())
        {
            Handed.Add("the special-art gauge");
            force.AddPoint(force.GetPointMax());
        }
        await context.Until(() => Hero.Animation.IsIdle() || Hero.Animation.IsRun(), "the hero to stand ready", 600);
        var view = state.UI.BattleUIView.view;
        var button = view.sceneObject.GetComponentInChildren<BattleCockpitForceAbility>();
        await context.Until(() => button.IsMaxGauge, "the special-art button to show a full gauge", 120);
        await context.Click(Boot.BootSteps.CenterOf(view, button.rectTransform));
        var cutin = Hero.GetComponent<CutinComponent>();
        await context.Until(() => cutin.ExecFinestArts || cutin.ExecFACutin, "the special art's cut-in", 120);
        await context.Frames(30);
        await context.Checkpoint("special-art");
        SpecialArtUsed = true;
        await context.Until(
            () => !cutin.IsCutinWorking && !Hero.IsUseFinestArts,
            "the special art to end",
            BattleSteps.BattleBudget
        );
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
