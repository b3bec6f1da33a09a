using System.Globalization;
using Desktop.Services;
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// What the cockpit and the effect layer show over a fight, held against the screen: the leader carries three
/// weapons, whose pictures sit inside their own buttons and inside the screen; the hits of a fight put their numbers by
/// their own hits, not all on one spot; the enemies that the blows knock back stay out from under the buttons on the
/// right; a slime beside the hero, out of the narrow view, has an arrow toward it; and the special art's buff shows
/// on the hero's label over her head, clear of the supporter's beside her.
/// </summary>
public sealed class BattleHudScenario : Scenario
{
    public override string Name => "battle-hud";

    public override string Description =>
        "three weapons in the cockpit's row, an arrow toward a foe out of view, two characters' buff labels at once, damage numbers and knocked-back enemies over a fight";

    public override bool Drawn => false;

    private const int AmbushGroup = 1;
    private const string AmbushName = "Ambush";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        await BattleSteps.EnterBattle(context, kernel, armed: true, arming: LeaderCarriesThree);
        await BattleSteps.StageBuilt(context, kernel);
        var state = kernel.GetControllerState<BasicControllerState>();
        await context.Until(
            () => Active<BattleOnlineScenarioState>(kernel) is not null,
            "the quest's story scene to stop the battle"
        );
        await BattleSteps.TapThroughScene(context, kernel);
        await context.Frames(30);
        var cockpit = state.UI.BattleUIView.view;
        await context.Until(() => cockpit.IsContaintsIn, "the cockpit to slide in", BattleSteps.BattleBudget);
        await context.Frames(20);
        await context.Checkpoint("three-weapons");
        Weapons(cockpit);

        var hits = new List<BattleCalculator.DispDamageContainer>();
        EventDispatcher.I.AddEventListener<BattleDamageEvent>(e => hits.Add(e.container));
        var road = new Road(context, state);
        var knocked = new KnockBackWatch(state, cockpit);
        var numbers = new NumberWatch(state);
        await road.WalkInto(state.newGimmickManager.Find(AmbushName), () => AmbushOut(state), "the ambush");
        var ambush = state.enemyManager.EnemyList.Where(e => e.GroupNum == AmbushGroup).ToList();
        await context.Frames(30);
        await EnemyArrow(context, state, ambush);
        await Watching([knocked, numbers], () => road.Fight(ambush, 900));
        Console.Out.WriteLine($"battle-hud: {hits.Count} hits shown; {knocked.Summary}; {numbers.Summary}");
        ScenarioContext.Assert(knocked.Pushes > 0, "the blows knock enemies back");
        ScenarioContext.Assert(
            knocked.UnderButtons.Count == 0,
            "no knocked-back enemy goes under the buttons on the right: " + string.Join("; ", knocked.UnderButtons)
        );
        ScenarioContext.Assert(numbers.Shown > 3, $"the fight shows its damage numbers ({numbers.Shown})");
        ScenarioContext.Assert(
            numbers.Astray.Count == 0,
            "each damage number comes up by its own hit: " + string.Join("; ", numbers.Astray.Take(4))
        );
        ScenarioContext.Assert(
            numbers.Stacked.Count == 0,
            "no damage number comes up on another: " + string.Join("; ", numbers.Stacked.Take(4))
        );

        await BuffLabels(context, state, road);
        await Stop(context, services);
    }

    // A slime set down beside the hero, out of the narrow view, gets the arrow that points the hero to it; the ones in
    // view get none.
    private static async Task EnemyArrow(ScenarioContext context, BasicControllerState state, List<Enemy> ambush)
    {
        var arrows = state.RootHandler.EnemyDirectionManager;
        ScenarioContext.Assert(
            arrows.Arrows.Count > 0,
            "the battle scene carries its arrows toward enemies out of view"
        );
        var aside = ambush.First(e => !e.Combat.IsDead);
        var hero = state.Player.transform.position;
        var side = Camera.main!.transform.right;
        side.y = 0f;
        aside.transform.position = hero + side.normalized * 6f;
        await context.Frames(3);
        var shown = arrows.Arrows.Where(a => a.Enemy != null && a.Renderer.enabled).ToList();
        ScenarioContext.Assert(
            shown.Exists(a => a.Enemy == aside.Combat),
            "the slime beside the hero, out of view, has an arrow toward it"
        );
        ScenarioContext.Assert(
            shown.All(a => state.enemyManager.OutCameraList.Exists(c => c.Combat == a.Enemy)),
            "only enemies out of view have arrows"
        );
        var arrow = shown.First(a => a.Enemy == aside.Combat);
        var toward = Vector3.Dot(arrow.transform.forward, (aside.transform.position - hero).normalized);
        ScenarioContext.Assert(toward > 0.95f, $"the arrow points at the slime ({toward:0.00})");
        // The arrow stands close enough to the hero to be seen in the narrow view, where its enemy is not.
        var tip = arrow.transform.position + arrow.transform.forward * arrow.Renderer.bounds.extents.magnitude;
        var onScreen = Engine.UI.RectMath.WorldToScreenPoint(Camera.main, tip);
        var screen = Engine.UI.UIScreen.size;
        ScenarioContext.Assert(
            onScreen is { z: > 0f, x: > 0f, y: > 0f } && onScreen.x < screen.x && onScreen.y < screen.y,
            $"the arrow's tip is in the view (at {onScreen} of {screen})"
        );
        await context.Checkpoint("enemy-arrow");
    }

    // The leader takes the other two starters' weapons into her second and third slots.
    private static void LeaderCarriesThree(PartyDataStruct party)
    {
        var partyId = GameData.instance.partySlots[0].party_id;
        var leader = party
            .party_slots!.Where(slot => slot.party_id == partyId)
            .OrderBy(slot => slot.slot_id)
            .First()
            .character_id;
        var others = party.vek_slots!.Where(slot => slot.character_id != leader && slot.vek_id != 0).Take(2).ToList();
        ScenarioContext.Assert(others.Count == 2, "the starters carry two more weapons");
        for (var i = 0; i < others.Count; i++)
        {
            others[i].character_id = leader;
            others[i].slot_id = (uint)i + 2;
        }
    }

    private static bool AmbushOut(BasicControllerState state) =>
        state
            .enemyManager.EnemyList.Where(enemy => enemy.GroupNum == AmbushGroup)
            .All(enemy => enemy.sceneObject.activeInHierarchy);

    // Each weapon's picture lies inside its own button, clear of the other buttons, and inside the screen.
    private static void Weapons(BattleUIView cockpit)
    {
        var screen = new Rect(0f, 0f, UIScreen.size.x, UIScreen.size.y);
        var buttons = Enumerable.Range(0, 3).Select(cockpit.AtVek).ToList();
        ScenarioContext.Assert(
            buttons.All(button => button && !button.IsBlank && button.currentVekAdapter?.iconButton),
            "the leader's three weapons fill the row, each with its picture"
        );
        var others = new List<(string what, Rect rect)>
        {
            ("the special-art button", ScreenRect(cockpit, Part(cockpit, "Contents/ForceArea/Force"))),
            ("the pause button", ScreenRect(cockpit, Part(cockpit, "Contents/PauseButton"))),
            ("the auto button", ScreenRect(cockpit, Part(cockpit, "Contents/AutoButton"))),
            ("the lock-on button", ScreenRect(cockpit, Part(cockpit, "Contents/LockButton"))),
        };
        var faults = new List<string>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var own = ScreenRect(cockpit, buttons[i].RectTransform);
            var picture = ScreenRect(cockpit, (RectTransform)buttons[i].currentVekAdapter.iconButton.transform);
            if (!Inside(picture, screen) || !Inside(own, screen))
                faults.Add($"weapon {i + 1} or its picture leaves the screen ({own}, {picture})");
            if (!Inside(picture, Grown(own, 2f)))
                faults.Add($"weapon {i + 1}'s picture lies outside its button ({picture} out of {own})");
            var clash = others
                .Concat(
                    buttons
                        .Where((_, j) => j != i)
                        .Select(b => (what: "another weapon", rect: ScreenRect(cockpit, b.RectTransform)))
                )
                .Where(other => Overlap(Shrunk(picture, 1f), other.rect))
                .Select(other => other.what)
                .ToList();
            if (clash.Count > 0)
                faults.Add($"weapon {i + 1}'s picture lies over {string.Join(", ", clash)}");
        }
        ScenarioContext.Assert(
            faults.Count == 0,
            "each weapon's picture sits inside its button and the screen: " + string.Join("; ", faults)
        );
    }

    // The special art gives its buff to the hero and to the supporter. With the supporter stepped up beside the hero,
    // each label stands over its own character's head and the two do not lie over each other.
    private static async Task BuffLabels(ScenarioContext context, BasicControllerState state, Road road)
    {
        var hero = state.Player;
        var supporter = state.partyManager.NPCList[0];
        var force = hero.GetComponent<ForceAbilityComponent>();
        force.Ability.AddPoint(float.MaxValue);
        await road.SpecialArt();
        var effects = state.UI.BattleEffectUIView.view;
        BattlePlayerEffect Slot(BasicCharacter who) => effects.battlePlayerEffects.First(slot => slot.Target == who);
        await context.Until(
            () => Slot(hero).bufferEffects.Count > 0 && Slot(supporter).bufferEffects.Count > 0,
            "the hero's and the supporter's labels to carry the special art's buff",
            120
        );
        var side = Camera.main!.transform.right;
        side.y = 0f;
        supporter.transform.position = hero.transform.position + side.normalized * 0.7f;
        await context.Frames(2);
        var labels = new[] { (who: "the hero", slot: Slot(hero)), (who: "the supporter", slot: Slot(supporter)) }
            .Select(label =>
                (
                    label.who,
                    lines: label
                        .slot.parts.Where(part => part.text && part.text.text.Length > 0)
                        .Select(part => ScreenRect(effects, (RectTransform)part.text.transform))
                        .ToList()
                )
            )
            .ToList();
        Console.Out.WriteLine(
            "battle-hud: buff labels " + string.Join("; ", labels.Select(l => $"{l.who} {string.Join(" ", l.lines)}"))
        );
        ScenarioContext.Assert(labels.All(l => l.lines.Count > 0), "both labels show the art's buff");
        var head = RectMath.WorldToScreenPoint(Camera.main!, hero.transform.position + Vector3.up * 1.2f);
        ScenarioContext.Assert(
            labels[0].lines.All(line => line.yMin > head.y),
            $"the hero's label stands over her head ({string.Join(" ", labels[0].lines)} over {head.y})"
        );
        var overlaps = labels[0]
            .lines.SelectMany(mine => labels[1].lines.Where(theirs => Overlap(mine, theirs)))
            .ToList();
        ScenarioContext.Assert(
            overlaps.Count == 0,
            "the hero's label does not lie over the supporter's beside her: " + string.Join(" ", overlaps)
        );
        await context.Checkpoint("buff-labels");
    }

    // The watches look at every frame of the fight, after the frame's layout.
    private static async Task Watching(IReadOnlyList<IWatch> watches, Func<Task> fight)
    {
        void Look()
        {
            foreach (var watch in watches)
                watch.Look();
        }
        EngineHost.AddFrameHook(FrameStage.LateUpdate, Look);
        try
        {
            await fight();
        }
        finally
        {
            EngineHost.RemoveFrameHook(FrameStage.LateUpdate, Look);
        }
    }

    private interface IWatch
    {
        void Look();
    }

    // Every frame of the fight: where each knocked-back enemy is on screen, against the button column on the right.
    private sealed class KnockBackWatch(BasicControllerState state, BattleUIView cockpit) : IWatch
    {
        public List<string> UnderButtons { get; } = [];
        private readonly HashSet<Enemy> pushed = [];

        public int Pushes => pushed.Count;

        public string Summary => $"{Pushes} enemies knocked back";

        public void Look()
        {
            var buttons = new[] { "Contents/VekArea/Veks", "Contents/ForceArea/Force" }
                .Select(path => ScreenRect(cockpit, Part(cockpit, path)))
                .ToList();
            foreach (var enemy in state.enemyManager.EnemyList)
            {
                if (
                    !enemy.sceneObject.activeInHierarchy
                    || enemy.Locomotor is not { } locomotor
                    || !locomotor.IsKnockBack()
                )
                    continue;
                pushed.Add(enemy);
                var feet = RectMath.WorldToScreenPoint(Camera.main!, enemy.transform.position);
                var head = RectMath.WorldToScreenPoint(Camera.main!, enemy.transform.position + enemy.HpBarOffset);
                var body = Rect.MinMaxRect(
                    MathF.Min(feet.x, head.x) - 20f,
                    MathF.Min(feet.y, head.y),
                    MathF.Max(feet.x, head.x) + 20f,
                    MathF.Max(feet.y, head.y)
                );
                if (buttons.Any(rect => Inside(body, rect)))
                    UnderButtons.Add($"{enemy.name} at {feet} under the buttons");
            }
        }
    }

    // Every frame of the fight: each damage number that comes up stands by its own hit, within the spread that the
    // number's random lift and sideways offset allow, and no two numbers come up at one spot.
    private sealed class NumberWatch : IWatch
    {
        private readonly BasicControllerState state;
        private readonly List<(BattleCalculator.DispDamageContainer hit, Vector2[] corners)> hits = [];
        private readonly HashSet<BattleDamage> onShow = [];

        public NumberWatch(BasicControllerState state)
        {
            this.state = state;
            EventDispatcher.I.AddEventListener<BattleDamageEvent>(e =>
            {
                if (!e.container.isSkill)
                    hits.Add((e.container, Corners(e.container.pos)));
            });
        }

        public List<string> Astray { get; } = [];
        public List<string> Stacked { get; } = [];
        public int Shown { get; private set; }

        public string Summary => $"{Shown} damage numbers";

        public void Look()
        {
            var effects = state.UI.BattleEffectUIView.view;
            var shown = effects
                .DamageObjectPool.GetComponentsInChildren<BattleDamage>()
                .Where(number => number.damageText && number.damageText.sceneObject.activeInHierarchy)
                .Where(number => number.damageText.text.Length > 0 && number.damageText.color.a > 0.5f)
                .ToList();
            onShow.RemoveWhere(number => !shown.Contains(number));
            foreach (var number in shown.Where(number => onShow.Add(number)))
            {
                Shown++;
                var at = ScreenRect(effects, (RectTransform)number.transform).center;
                var hit = hits.FindLastIndex(h =>
                    h.hit.value.ToString(CultureInfo.InvariantCulture) == number.damageText.text
                );
                if (hit < 0)
                    continue;
                var spread = Spread(hits[hit].corners, number);
                hits.RemoveAt(hit);
                if (!spread.Contains(at))
                    Astray.Add($"{number.damageText.text} at {at}, its hit's spread {spread}");
                foreach (var other in onShow.Where(other => other != number))
                    if (Vector2.Distance(ScreenRect(effects, (RectTransform)other.transform).center, at) < 1f)
                        Stacked.Add($"{number.damageText.text} on {other.damageText.text} at {at}");
            }
        }

        // The corners of the hit point lifted and shifted as the number's placement does, on the screen as the
        // battle camera shows them at the hit: the number is placed then and keeps to the screen afterwards, while
        // the camera may move on before the frame ends (a blow's shake lifts it by a fifth of a metre at once).
        private static Vector2[] Corners(Vector3 hit)
        {
            var camera = Camera.main!;
            return new[]
            {
                new Vector3(-1.5f, 0.8f, 0f),
                new(1.5f, 0.8f, 0f),
                new(-1.5f, 1.5f, 0f),
                new(1.5f, 1.5f, 0f),
            }
                .Select(offset => (Vector2)RectMath.WorldToScreenPoint(camera, hit + offset))
                .ToArray();
        }

        // Where the number of a hit may come up: within the corners its hit had on the screen, with room for the
        // number's own half width that keeps it on the screen.
        private static Rect Spread(Vector2[] points, BattleDamage number)
        {
            var margin = ((RectTransform)number.transform).rect.width;
            // A number whose spread lies wholly beyond a side of the screen is put just outside that side.
            return Rect.MinMaxRect(
                MathF.Min(points.Min(p => p.x) - margin, UIScreen.size.x),
                points.Min(p => p.y) - 4f,
                MathF.Max(points.Max(p => p.x) + margin, 0f),
                points.Max(p => p.y) + 4f
            );
        }
    }

    private static RectTransform Part(UIView view, string path) =>
        (RectTransform)view.sceneObject.transform.Find(path)!;

    // A rectangle of a view in screen pixels.
    private static Rect ScreenRect(UIView view, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var a = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[0]);
        var b = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[2]);
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f
        && inner.yMin >= outer.yMin - 0.5f
        && inner.xMax <= outer.xMax + 0.5f
        && inner.yMax <= outer.yMax + 0.5f;

    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static Rect Shrunk(Rect r, float by) => new(r.x + by, r.y + by, r.width - 2f * by, r.height - 2f * by);

    private static Rect Grown(Rect r, float by) => Shrunk(r, -by);
}
