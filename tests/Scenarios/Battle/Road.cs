using Engine;
using Scenarios.Runner;

namespace Scenarios.Battle;

/// <summary>
/// The player's finger on a running battle: drags run the controlled character toward a place, taps attack whatever
/// it faces, lit skill buttons are pressed in a fight and the special-art button once its gauge is full. Everything
/// goes through the engine's input; where drags and taps do not bring a thing about in their time, the finger presses
/// the cockpit's auto button and lets the game's own auto play finish it, as a player may, and the summary says so.
/// </summary>
public sealed class Road(ScenarioContext context, BasicControllerState state)
{
    private const float DragPixels = 90f;
    private const float Reach = 1.2f;

    // Farther than this from the nearest enemy, a fight first closes in on it.
    private const float CloseIn = 3.5f;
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

    /// <summary>How many enemies fell while the finger fought with taps and buttons.</summary>
    public int FelledByTaps { get; private set; }

    /// <summary>How many enemies fell while the game's auto play fought.</summary>
    public int FelledOnAuto { get; private set; }

    /// <summary>The things that drags and taps did not bring about, which auto play then finished.</summary>
    public List<string> OnAuto { get; } = [];

    /// <summary>One line of what the finger did and what it left to auto play.</summary>
    public string Summary =>
        $"drags walked the hero: {(WalkedByDrags ? "yes" : "no")}; enemies felled by taps {FelledByTaps}, on auto {FelledOnAuto}"
        + $"; skill {(SkillUsed ? "used" : "not used")}; special art {(SpecialArtUsed ? "used" : "not used")}; left to auto play: {(OnAuto.Count == 0 ? "nothing" : string.Join(", ", OnAuto))}";

    /// <summary>
    /// Runs along the way points and into the gimmick with drags; where they do not carry the hero into its shape,
    /// auto play walks him there.
    /// </summary>
    public async Task WalkInto(BasicGimmick gimmick, Func<bool> arrived, string what, params Vector3[] way)
    {
        foreach (var point in way)
            await RunTo(point, arrived);
        // Into the gimmick's shape, not only up to it: its contact is what sets it off.
        await RunTo(gimmick.transform.position, arrived, 0.2f);
        if (!arrived())
            await OnAutoUntil(arrived, what);
        await context.Until(arrived, $"the hero to reach {what} (at {Hero.transform.position})", 600);
        Console.Out.WriteLine($"battle: reached {what} at {Hero.transform.position}");
    }

    /// <summary>
    /// Presses the cockpit's auto button, waits for auto play to bring the thing about, and presses it again unless
    /// told to leave it on (a battle that has ended takes no more presses).
    /// </summary>
    public async Task OnAutoUntil(Func<bool> done, string what, int frames = 1800, bool turnOff = true)
    {
        OnAuto.Add(what);
        Console.Out.WriteLine($"battle: auto play for {what} from {Hero.transform.position}");
        await PressAuto(true);
        await context.Until(done, $"auto play to bring about {what}", frames);
        if (turnOff)
            await PressAuto(false);
    }

    private async Task PressAuto(bool on)
    {
        var view = state.UI.BattleUIView.view;
        for (var press = 0; press < 4 && state.AutoMode != on; press++)
        {
            await context.Until(
                () => state.touchMachine.enabled && !state.IsChangeMap,
                "the battle to take the auto button",
                BattleSteps.BattleBudget
            );
            await context.Click(Boot.BootSteps.CenterOf(view, (Engine.UI.RectTransform)view.autoButton.transform));
            await context.Frames(5);
        }
        ScenarioContext.Assert(state.AutoMode == on, $"the auto button turns auto play {(on ? "on" : "off")}");
    }

    /// <summary>Runs to within reach of a place with drags, each aimed anew from where the hero stands.</summary>
    public async Task RunTo(Vector3 place, Func<bool> arrived, float reach = Reach)
    {
        var start = Hero.transform.position;
        var stalls = 0;
        for (
            var stroke = 0;
            stroke < RunStrokes && !arrived() && Flat(place - Hero.transform.position) > reach;
            stroke++
        )
        {
            var before = Hero.transform.position;
            // Close to the place the strokes shorten, so that he does not run past it.
            var hold = Flat(place - Hero.transform.position) < 2f ? 10 : StrokeFrames;
            await Drag(Toward(place), 6, hold);
            // Two strokes that move him no more mean a wall or a shape stands in the way.
            if (Vector3.Distance(before, Hero.transform.position) < 0.05f && ++stalls >= 2)
            {
                Console.Out.WriteLine(
                    $"battle: drags toward {place} stall at {Hero.transform.position} ({Hero.Animation.GetNowPlayingAnimeName()})"
                );
                break;
            }
        }
        WalkedByDrags |= Vector3.Distance(start, Hero.transform.position) > 0.5f;
    }

    private static float Flat(Vector3 v) => new Vector2(v.x, v.z).magnitude;

    /// <summary>
    /// Taps to attack while the enemies close in, and presses a lit skill button now and then; with
    /// <paramref name="specialArt"/> the special-art button is pressed once its gauge fills. Those still standing
    /// after a while are left to auto play.
    /// </summary>
    public async Task Fight(IReadOnlyList<Enemy> enemies, int frames, bool specialArt = false)
    {
        bool Standing() => enemies.Any(e => !e.Combat.IsDead);
        for (var f = 0; f < frames && Standing(); f += 12)
        {
            if (
                specialArt
                && !SpecialArtUsed
                && Ready()
                && ArtButton().IsMaxGauge
                && state.UI.BattleUIView.view.IsContaintsIn
            )
                await SpecialArt();
            else if (
                Ready()
                && Nearest(enemies) is { } far
                && Flat(far.transform.position - Hero.transform.position) > CloseIn
            )
            {
                // An enemy out of reach of the blade: a stroke toward it first, as a player closes in.
                await Drag(Toward(far.transform.position), 6, 12);
                f += 18;
            }
            else if (f % 120 == 0 && Ready() && state.UI.BattleUIView.view.AtVek(0) is { IsEnabled: true } lit)
                await context.Click(
                    Boot.BootSteps.CenterOf(state.UI.BattleUIView.view, (Engine.UI.RectTransform)lit.transform)
                );
            else
                await context.Click(Home);
            await context.Frames(10);
        }
        FelledByTaps += enemies.Count(e => e.Combat.IsDead);
        if (!Standing())
            return;
        var left = enemies.Count(e => !e.Combat.IsDead);
        await OnAutoUntil(() => !Standing(), $"the fight with {left} of {enemies.Count}");
        FelledOnAuto += left;
    }

    /// <summary>
    /// A whole battle by hand, for a battle whose auto button is sealed: closes in on the nearest enemy still
    /// standing (walking up the way to those not yet out), taps at it within reach and presses a lit skill now and
    /// then, until <paramref name="over"/>.
    /// </summary>
    public async Task ByHand(Func<bool> over, int frames, Func<Enemy, bool>? which = null)
    {
        for (var f = 0; f < frames && !over(); f += 12)
        {
            if (!Ready() || !state.touchMachine.enabled)
            {
                await context.Frames(12);
                continue;
            }
            var next = state
                .enemyManager.EnemyList.Where(e => !e.Combat.IsDead && (which?.Invoke(e) ?? true))
                .OrderBy(e => Flat(e.transform.position - Hero.transform.position))
                .FirstOrDefault();
            if (next is not null && Flat(next.transform.position - Hero.transform.position) > CloseIn)
            {
                await Drag(Toward(next.transform.position), 6, 12);
                f += 18;
            }
            else if (f % 120 == 0 && state.UI.BattleUIView.view.AtVek(0) is { IsEnabled: true } lit)
                await context.Click(
                    Boot.BootSteps.CenterOf(state.UI.BattleUIView.view, (Engine.UI.RectTransform)lit.transform)
                );
            else
                await context.Click(Home);
            await context.Frames(10);
        }
        await context.Until(over, "the fight by hand to end", 600);
    }

    private Enemy? Nearest(IReadOnlyList<Enemy> enemies) =>
        enemies
            .Where(e => !e.Combat.IsDead && e.sceneObject.activeInHierarchy)
            .OrderBy(e => Flat(e.transform.position - Hero.transform.position))
            .FirstOrDefault();

    // The cockpit slides out for cut-ins and stagings; its buttons take touches again once it is back in.
    private async Task CockpitIn(BattleUIView view)
    {
        await context.Until(() => view.IsContaintsIn, "the cockpit to be in", BattleSteps.BattleBudget);
        await context.Frames(20);
    }

    private bool Ready() => Hero.Animation.IsIdle() || Hero.Animation.IsRun();

    private BattleCockpitForceAbility ArtButton() =>
        state.UI.BattleUIView.view.sceneObject.GetComponentInChildren<BattleCockpitForceAbility>();

    /// <summary>Runs along the way points to a gimmick and taps at it; auto play finishes what taps do not.</summary>
    public async Task Strike(BasicGimmick gimmick, Func<bool> done, string what, params Vector3[] way)
    {
        foreach (var point in way)
            await RunTo(point, done);
        await RunTo(gimmick.transform.position, done);
        for (var f = 0; f < 300 && !done(); f += 12)
        {
            await context.Click(Home);
            await context.Frames(10);
        }
        if (!done())
            await OnAutoUntil(done, what);
        await context.Until(done, $"blows to open {what}", 600);
    }

    /// <summary>
    /// Presses the first weapon-skill button where the cockpit draws it, once it is lit, and waits out the skill's
    /// cut-in and its attack.
    /// </summary>
    public async Task Skill()
    {
        var view = state.UI.BattleUIView.view;
        await CockpitIn(view);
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
    /// Presses the special-art button where the cockpit draws it, once the fight has filled its gauge, and waits out
    /// the art's cut-in and attack; the art's buffs are on the hero afterwards.
    /// </summary>
    public async Task SpecialArt()
    {
        var force = Hero.GetComponent<ForceAbilityComponent>();
        ScenarioContext.Assert(force != null, "the hero has a special art");
        ScenarioContext.Assert(
            force.Ability.mBufList.Count > 0,
            "the hero's special art carries the buffs of its table row"
        );
        await context.Until(() => force.Ability.Check(), "the fight to fill the special-art gauge", 1200);
        await context.Until(Ready, "the hero to stand ready", 600);
        var view = state.UI.BattleUIView.view;
        await CockpitIn(view);
        var button = ArtButton();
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
        ScenarioContext.Assert(Hero.Buffer.IsEnableForceAbility(), "the special art's buffs are on the hero");
        // The art's buffs come to the log while the cockpit makes way for the cut-in; they show once it is back.
        await BattleLogLines.Awaited(context, view, "after the special art");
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
