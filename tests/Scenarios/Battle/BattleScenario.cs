using Desktop.Services;
using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// A quest from the home through the battle machine, on the lamplighters' road: the battle scene loads and the stage
/// is built with the quest's supporter, the quest's story scene stops the battle and is tapped through, the supporter
/// speaks, the hero runs into the ambush, whose slimes come out while a barrier closes the narrows; a weapon skill
/// plays its cut-in, taps fight the slimes and the barrier falls with them while the area-clear banner plays; blows
/// open the chest beyond; the road's end fades to the beacon hill, whose next point places the party, and the warden
/// makes its entrance; the special art plays its cut-in and gives its buffs, the warden falls with its death staging,
/// the quest end is stored and every result page leads back out of the battle. Everything is done by drags, taps and
/// cockpit buttons, with the auto button where they fall short; what the battle logs as missing is listed at the end.
/// </summary>
public sealed class BattleScenario : Scenario
{
    public override string Name => "battle";

    public override string Description => "a quest loads, is fought and cleared, and its result leads back home";

    private const string FirstClearMission = "はじめてクエストをクリアしよう";

    private const int AmbushGroup = 1;
    private const int BossGroup = 2;
    private const string BarrierName = "Barrier1";
    private const string ChestName = "Chest1";
    private const string AmbushName = "Ambush";
    private const string ExitName = "Exit1";
    private const string NextName = "Next2";
    private const string CrateName = "Crate1";
    private const string LampName = "Lamp1";
    private const string ManaJewelName = "ManaJewel1";
    private const string HealJewelName = "HealJewel1";
    private const string BirdName = "Bird1";
    private const string NeckName = "Neck1";
    private const string WaystoneName = "Waystone1";
    private const string TurnName = "Turn1";
    private static readonly Vector3 WaystoneLanding = new(0f, 0f, 40f);

    // The road runs this far either side of the line from the start to the exit; the clearing lies beyond it.
    private const float RoadHalfWidth = 2f;

    // The banner plays for a second and a half; a few frames of the battle's own step may follow before it goes.
    private const int BannerFrames = 90 + 30;

    // The way from the narrows into the clearing to the crate, past it to the chest, and on to the waystone.
    private static readonly Vector3[] ToCrate = [new(-1f, 0f, 27f), new(-1f, 0f, 34f), new(-2.5f, 0f, 36f)];
    private static readonly Vector3[] ToChest = [new(-5f, 0f, 38.8f), new(-7f, 0f, 38.5f)];
    private static readonly Vector3[] ToWaystone = [new(-7f, 0f, 41f)];

    // What the log says when a named thing is not there: a bundle or asset, an effect, a sound or a music entry.
    internal static readonly string[] MissingMarks =
    [
        "missing",
        "not found",
        "no such",
        "unknown effect",
        "unknown sound",
        "could not load",
        "failed to load",
    ];

    private static bool AllOut(BasicControllerState state) =>
        state
            .enemyManager.EnemyList.Where(enemy => enemy.GroupNum == AmbushGroup)
            .All(enemy => enemy.sceneObject.activeInHierarchy);

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var missing = new List<string>();
        void Heard(LogMessage message)
        {
            if (MissingMarks.Any(mark => message.text.Contains(mark, StringComparison.OrdinalIgnoreCase)))
                missing.Add($"{message.level}: {message.text}");
        }
        await LogListening.While(Heard, () => Play(context, missing));
    }

    private static async Task Play(ScenarioContext context, List<string> missing)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        await Mark(context, "home");
        var crennBefore = GameData.instance.player.crenn;
        await BattleSteps.EnterBattle(context, kernel, armed: true);
        await BattleSteps.StageBuilt(context, kernel);
        var state = kernel.GetControllerState<BasicControllerState>();
        var talk = new List<string>();
        EventDispatcher.I.AddEventListener<BattleSupporterMessageEvent>(e => talk.Add(e.message));
        ScenarioContext.Assert(state.Player is not null, "the battle has a controlled player");
        var fielded = state.partyManager.PlayerList.Count - state.partyManager.NPCList.Count;
        ScenarioContext.Assert(fielded == 3, $"the starter party of three is fielded ({fielded})");
        ScenarioContext.Assert(state.partyManager.NPCList.Count == 1, "the quest's supporter fights beside the party");
        await context.Until(
            () => Active<BattleOnlineScenarioState>(kernel) is not null,
            "the quest's scene trigger to stop the battle for its story scene"
        );
        await context.Frames(90);
        await BattleSteps.SceneTalksOverTheBattle(context, kernel);
        await Mark(context, "in-battle-scene");
        await BattleSteps.TapThroughScene(context, kernel);
        await context.Frames(30);
        await Mark(context, "playing");

        // Up the path into the ambush, whose trigger brings the slimes out while the barrier closes the narrows.
        var road = new Road(context, state);
        await road.WalkInto(state.newGimmickManager.Find(AmbushName), () => AllOut(state), "the ambush");
        await context.Frames(60);
        await Mark(context, "ambush");
        await PressLock(context, state, BattleUIView.TARGET_BUTTON_FRAME_LABEL_ON);
        await Mark(context, "lock-on");
        EnemyPanel(state);
        BlankWeaponSlots(state.UI.BattleUIView.view);
        await PressLock(context, state, BattleUIView.TARGET_BUTTON_FRAME_LABEL_OFF);
        var barrier = state.newGimmickManager.Find(BarrierName);
        ScenarioContext.Assert(barrier.sceneObject.activeSelf, "the barrier closes the narrows while the slimes live");
        var bird = state.newGimmickManager.Find(BirdName);
        ScenarioContext.Assert(bird.sceneObject.activeSelf, "the ambush brings the guide bird out beyond the narrows");
        ScenarioContext.Assert(!state.Player.NaviCursor.Active, "the navigation cursor waits while the slimes live");
        await road.Skill();
        await BattleLogLines.Awaited(context, state.UI.BattleUIView.view, "in the fight");
        var bannerFrom = -1;
        var deadShown = DeadEnemyShown(context, state);
        // The banner may come up in the fight's last frames, before the wait for it begins: its first frame is
        // watched from the fight on, so its length is measured from where it really began.
        void BannerSeen()
        {
            if (state.AreaClear.activeSelf && bannerFrom < 0)
                bannerFrom = context.Frame;
        }
        var panelWatch = context.EachFrame;
        context.EachFrame = () =>
        {
            panelWatch?.Invoke();
            BannerSeen();
        };
        await road.Fight(state.enemyManager.EnemyList.Where(e => e.GroupNum == AmbushGroup).ToList(), 900);
        context.EachFrame = null;
        ScenarioContext.Assert(
            deadShown() <= 1,
            $"the enemy panel leaves with its enemy's death, not {deadShown()} frames after it"
        );
        await context.Until(
            () =>
            {
                BannerSeen();
                return state.AreaClear.activeSelf;
            },
            "the area-clear banner over the cleared ambush",
            900
        );
        await context.Until(() => !barrier.sceneObject.activeSelf, "the barrier to fall with the ambush", 900);
        await Mark(context, "barrier-open");
        ScenarioContext.Assert(
            state.Player.NaviCursor.Active,
            "with the slimes gone the guide bird lights the hero's navigation cursor"
        );
        // The arrow turns to the nearest guide bird still out: the one at the neck of the narrows while the fight
        // leaves the hero short of it, else the one waiting up the road short of the exit. Both stand on the road
        // itself, so wherever the fight ended the arrow leads up the road and not aside into the clearing.
        await context.Frames(2);
        var arrow = Flat(state.Player.NaviCursor.CursorObject.transform.forward).normalized;
        var hero = Flat(state.Player.transform.position);
        var led = new[] { state.newGimmickManager.Find(NeckName), bird }
            .Where(b => b.sceneObject.activeInHierarchy)
            .MinBy(b => Vector3.Distance(Flat(b.transform.position), hero));
        ScenarioContext.Assert(led is not null, "a guide bird is still out for the arrow to lead to");
        var toLed = (Flat(led!.transform.position) - hero).normalized;
        var exitX = state.newGimmickManager.Find(ExitName).transform.position.x;
        ScenarioContext.Assert(
            Vector3.Dot(arrow, toLed) > 0.99f
                && toLed.z > 0f
                && MathF.Abs(led.transform.position.x - exitX) <= RoadHalfWidth,
            $"the navigation cursor points up the road to the guide bird {led.name} ({arrow} from {hero}, the bird lies {toLed})"
        );
        await context.Until(() => !state.AreaClear.activeSelf, "the area-clear banner to go", BattleSteps.BattleBudget);
        var bannerFor = context.Frame - bannerFrom;
        ScenarioContext.Assert(
            bannerFor <= BannerFrames,
            $"the area-clear banner plays its second and a half and goes ({bannerFor} frames)"
        );

        await context.Until(() => talk.Count > 0, "the supporter to speak", 600);
        await context.Frames(20);
        await Mark(context, "supporter-talk");

        // Past the narrows a mana jewel stands on the way; walking through it gives back what the skill spent.
        var jewel = state.newGimmickManager.Find(ManaJewelName);
        var manaBefore = state.Player.Combat.Mana;
        ScenarioContext.Assert(
            jewel.HealAmount > 0 && manaBefore < state.Player.Combat.MaxMana,
            $"the mana jewel has mana to give to a hero who spent some ({manaBefore} of {state.Player.Combat.MaxMana})"
        );
        await road.WalkInto(jewel, () => !jewel.sceneObject.activeSelf, "the mana jewel", ToCrate[0]);
        ScenarioContext.Assert(
            state.Player.Combat.Mana > manaBefore,
            $"the mana jewel restores the hero's mana ({manaBefore} to {state.Player.Combat.Mana})"
        );
        await context.Frames(20);
        await Mark(context, "mana-jewel");

        // Beside the way a health jewel waits; its gimmick row gives it its heal.
        var healJewel = state.newGimmickManager.Find(HealJewelName);
        var health = state.Player.Combat;
        var healthBefore = health.Health;
        ScenarioContext.Assert(
            healJewel.HealAmount > 0,
            $"the health jewel has a heal of its own ({healJewel.HealAmount})"
        );
        await road.WalkInto(healJewel, () => !healJewel.sceneObject.activeSelf, "the health jewel");
        ScenarioContext.Assert(
            healthBefore == health.MaxHealth ? health.Health == health.MaxHealth : health.Health > healthBefore,
            $"the health jewel heals the hero ({healthBefore} to {health.Health} of {health.MaxHealth})"
        );

        // Past the narrows a crate stands in the clearing under a turning signal lantern; blows break it.
        var lamp = state.newGimmickManager.Find(LampName).SequencerAction;
        var turn = lamp.SequencerList["main"];
        var turnsBegun = 0;
        for (int f = 0, last = turn.CurrentFrame; f < 150; f++, last = turn.CurrentFrame)
        {
            await context.Frames(1);
            if (turn.CurrentFrame < last)
                turnsBegun++;
        }
        ScenarioContext.Assert(
            lamp.loop && turnsBegun >= 1,
            $"the signal lantern turns its lamp head over and over ({turnsBegun} turns begun)"
        );
        var crate = state.newGimmickManager.Find(CrateName);
        ScenarioContext.Assert(crate.BreakCount == 3, $"the crate takes three blows ({crate.BreakCount})");
        await road.Strike(crate, () => crate.GetStatus() == BasicGimmick.GimmickStatus.BREAK, "the crate", ToCrate);
        await context.Frames(30);
        await Mark(context, "crate");

        // Beyond it the chest; blows open it.
        var chest = state.newGimmickManager.Find(ChestName);
        await road.Strike(chest, () => chest.GetStatus() == BasicGimmick.GimmickStatus.BREAK, "the chest", ToChest);
        await context.Frames(40);
        ScenarioContext.Assert(chest.sceneObject.activeInHierarchy, "the open chest stays on the field");
        var chestOnScreen = Engine.UI.RectMath.WorldToScreenPoint(Camera.main!, chest.transform.position);
        var screen = Engine.UI.UIScreen.size;
        ScenarioContext.Assert(
            chest.sceneObject.GetComponentsInChildren<Drawable>().Any(d => d.sceneObject.activeInHierarchy)
                && chestOnScreen is { z: > 0f, x: > 0f, y: > 0f }
                && chestOnScreen.x < screen.x
                && chestOnScreen.y < screen.y,
            $"the open chest is drawn in the battle camera's view (at {chestOnScreen} of {screen})"
        );
        await Mark(context, "treasure");

        // The lamplighters' waystone at the clearing's end takes the party back to the road, into the guide bird.
        var waystone = state.newGimmickManager.Find(WaystoneName);
        await road.WalkInto(waystone, () => state.IsChangeMap, "the waystone", ToWaystone);
        await context.Until(() => !state.IsChangeMap, "the waystone's fade to end", 600);
        var supporter = state.partyManager.NPCList[0];
        ScenarioContext.Assert(
            Vector3.Distance(Flat(state.Player.transform.position), WaystoneLanding) < 0.5f
                && Vector3.Distance(Flat(supporter.transform.position), WaystoneLanding) < 0.5f,
            $"the waystone puts the hero and the supporter back on the road ({state.Player.transform.position}, {supporter.transform.position})"
        );
        await context.Until(() => !bird.sceneObject.activeSelf, "the guide bird to be met on the road", 120);
        await Mark(context, "waystone");

        // Where the road goes on, the camera turns back to look up it.
        var turnPoint = state.newGimmickManager.Find(TurnName);
        await road.WalkInto(turnPoint, () => turnPoint.Entered, "the camera turn");
        var camera = (VirtualBossCamera)state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN);
        await context.Until(
            () => MathF.Abs(Mathf.DeltaAngle(camera.orgDegress, camera.degress)) < 12f,
            $"the camera to turn back up the road ({camera.degress} against {camera.orgDegress})",
            240
        );

        // The road's end fades to the beacon hill, where the warden makes its entrance.
        // The change may be over before a stroke of the walk ends: the next map in play also says he got there.
        await road.WalkInto(
            state.newGimmickManager.Find(ExitName),
            () => state.IsChangeMap || state.MapHandler.ActiveMap.MapNumber == 2,
            "the map exit"
        );
        await context.Until(() => state.MapHandler.ActiveMap.MapNumber == 2, "the map to change", 900);
        var boss = state.enemyManager.EnemyList.Single(e => e.GroupNum == BossGroup);
        var entrance = boss.GetComponent<BossAppearComponent>();
        // The exit leads to the warden: the screen stays dark for its entrance.
        ScenarioContext.Assert(
            state.ScreenPostEffect.Color.a > 0.9f || entrance.ExecAppear,
            $"the map exit leaves the screen dark for the entrance ({state.ScreenPostEffect.Color.a})"
        );
        await context.Until(() => state.BossAppear.activeSelf, "the warden's entrance", 900);
        await context.Frames(30);
        await Mark(context, "boss-entrance");
        // The entrance's end is a one-frame event; what stays is the staging stopped and the party stepping again.
        await context.Until(
            () => !entrance.ExecAppear && !state.stopParty && state.touchMachine.enabled,
            "the entrance to hand the battle back",
            BattleSteps.BattleBudget
        );
        // The next point placed the party, which the entrance moved to its stage and has put back; it hides itself
        // once the entrance it set off has played.
        var next = state.newGimmickManager.Find(NextName);
        await context.Until(() => !next.sceneObject.activeSelf, "the next point to hide after the entrance", 120);
        ScenarioContext.Assert(
            Vector3.Distance(Flat(state.Player.transform.position), Flat(next.transform.position)) < 1.5f,
            $"the next point puts the hero at the foot of the hill ({state.Player.transform.position})"
        );
        var takenBefore = state.partyManager.PlayerList.Sum(player => player.Combat.TotalReceiveDamage);
        await road.Fight([boss], 2400, specialArt: true);
        ScenarioContext.Assert(road.SpecialArtUsed, "the special art is let loose in the warden's fight");
        var party = state.partyManager.PlayerList;
        Console.Out.WriteLine(
            $"battle: the warden took {party.Sum(player => player.Combat.TotalReceiveDamage) - takenBefore} of the party's {party.Sum(player => player.Combat.MaxHealth)} health"
        );
        await context.Frames(20);
        await Mark(context, "boss-death");
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the clear and its quest end to reach the result",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            GameData.instance.player.crenn > crennBefore,
            "the quest end's rewards are in the store"
        );
        ScenarioContext.Assert(
            MissionToastManager.instance.requests.Contains(FirstClearMission),
            "the quest end queues the toast of the mission its clear reached"
        );
        await Mark(context, "result");
        // The clear time counts up to the battle's own clock, the time that the quest end sent.
        var result = state.UI.BattleResultUIView.view;
        await context.Until(
            () => result.AnimationState > BattleResultUIView.ResultAnimationState.ClearTime,
            "the clear time to count up"
        );
        var clock = QuestEndRoutes.ClearTime();
        var shown = result.counterClearTime.TargetText.text;
        ScenarioContext.Assert(
            clock > 30 && (int)result.viewModel.timeClear == clock && shown == BattleResultUIView.GetTimeText(clock),
            $"the result shows the battle's {clock} s as its clear time (it shows {shown})"
        );
        await context.Until(
            () =>
                result.AnimationState == BattleResultUIView.ResultAnimationState.OpenItem
                && result.buttonNextContainer.activeSelf,
            "the result's first page to finish"
        );
        await Mark(context, "result-counted");
        // The result's growth page shows the queued mission toasts, at the top of the screen.
        await BattleSteps.LeaveResult(context, kernel, async () =>
        {
            await context.Until(
                () =>
                    MissionToastManager.instance.missionToastUIView?.view is { } toast
                    && toast.textMissionInfo.text == FirstClearMission,
                "the mission toast on the result"
            );
            await context.Frames(20);
            await Mark(context, "result-mission-toast");
        });
        ScenarioContext.Assert(kernel.ControllerState is null, "the battle context is dropped with its scene");
        await Mark(context, "back-home");
        Console.Out.WriteLine("battle: " + road.Summary);
        Console.Out.WriteLine("battle: the supporter said " + string.Join(" / ", talk));
        Console.Out.WriteLine($"battle: the area-clear banner played {bannerFor} frames");
        foreach (var line in missing.Distinct())
            Console.Out.WriteLine("battle: logged " + line);
        await Stop(context, services);
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);

    // The lock button under pause and auto switches its mark between the quiet and the lit lock-on brackets.
    private static async Task PressLock(ScenarioContext context, BasicControllerState state, string label)
    {
        var view = state.UI.BattleUIView.view;
        await context.Click(CenterOf(view, (Engine.UI.RectTransform)view.targetLockButton.transform));
        await context.Frames(5);
        ScenarioContext.Assert(view.LockLabel == label, $"the lock button shows its '{label}' mark");
        var frames = view.targetLockButtonFrames.FrameKeys;
        ScenarioContext.Assert(
            frames.Count == 2 && frames.All(frame => frame.activeSelf == (frame.name == label)),
            $"the '{label}' mark is the only one drawn"
        );
    }

    // The locked target's panel shows its name, class and HP, with the picture of its model row inside the lock mark.
    private static void EnemyPanel(BasicControllerState state)
    {
        var view = state.UI.BattleUIView.view;
        var panel = view.battleCockpitEnemy;
        var target = state.Player.Combat.CurrentTarget?.Basic as Enemy;
        ScenarioContext.Assert(target is not null, "the hero has a target");
        ScenarioContext.Assert(panel.transform.localScale == Vector3.one, "the enemy panel shows the target");
        ScenarioContext.Assert(
            panel.enemyData.id == target.StageEnemyId && panel.enemyName.text == target.GetDrawName(),
            $"the panel names the target ({panel.enemyName.text}, {target.GetDrawName()})"
        );
        ScenarioContext.Assert(panel.iconClass.sceneObject.activeSelf, "the panel shows the enemy's class");
        var image = target.MasterData.ModelInfo.ImageName;
        var shown = panel
            .battleCockpitEnemyThumb.enemyThumbs.Where(thumb =>
                thumb.LoadedImage && thumb.LoadedImage.transform.localScale == Vector3.one
            )
            .Select(thumb => thumb.assetString)
            .ToList();
        ScenarioContext.Assert(
            shown.Count == 1 && shown[0] == image,
            $"the panel shows the picture {image} alone ({string.Join(", ", shown)})"
        );
        var mark = view.targetLock.GetComponent<RoundedPanelGraphic>();
        ScenarioContext.Assert(
            view.targetLock.activeSelf && mark && mark.topColor.a == 0f && mark.bottomColor.a == 0f,
            "the lock mark frames the picture without veiling it"
        );
    }

    // Watches, each frame, whether the enemy panel still shows an enemy that has died; gives the longest such run.
    private static Func<int> DeadEnemyShown(ScenarioContext context, BasicControllerState state)
    {
        var view = state.UI.BattleUIView.view;
        int run = 0,
            longest = 0;
        context.EachFrame = () =>
        {
            var shown = view.battleCockpitEnemy.transform.localScale == Vector3.one;
            var dead = state.enemyManager.EnemyList.Any(e => e.StageEnemyId == view.ShowingId && e.Combat.IsDead);
            run = shown && dead ? run + 1 : 0;
            longest = Math.Max(longest, run);
        };
        return () => longest;
    }

    // A slot without a weapon shows its blank mark alone: no MP pill.
    private static void BlankWeaponSlots(BattleUIView view)
    {
        var blanks = Enumerable.Range(0, 3).Select(view.AtVek).Where(button => button && button.IsBlank).ToList();
        ScenarioContext.Assert(blanks.Count == 2, $"the hero carries one weapon and two blank slots ({blanks.Count})");
        ScenarioContext.Assert(
            blanks.All(button => button.transform.Find("Mana").localScale == Vector3.zero),
            "a blank slot hides its MP pill"
        );
    }

    // A checkpoint, also told on the console as the run passes it.
    private static async Task Mark(ScenarioContext context, string name)
    {
        Console.Out.WriteLine($"battle: {name} at frame {context.Frame}");
        await context.Checkpoint(name);
    }
}
