using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The battle camera under one held drag, in each moment of a battle that a player steering by hand meets: before a
/// fight pushed along a wall, with a foe she tapped at, after a fight and pushed along a wall after it, at an area's
/// arrival, locked by the cockpit's button on a foe in view, locked on a foe out of view after the one it followed fell
/// (the foe left is put well behind her, below the lens, and the locked one felled), the same lock when a hit's
/// reaction resets the gesture machine under the held finger, at the next group's arrival with the lock kept, and with
/// the lock let go off the bend of the road after the last fight. Each drag is pressed, moved once and held still for
/// three seconds while the camera's yaw is read every frame the battle takes the finger, steered or not; the turn is
/// summed apart while a living foe in the picture is locked (the camera turns toward it, and its mark must show on the
/// foe) and otherwise. The table of moments and turns is printed; a turn of more than two degrees under the still
/// finger outside a lock on a foe in view fails the run, as does a lock in view without its mark, a drag that stops
/// steering while held, or a frame of an arrival's hold with her out of the picture.
/// With --window and SCENARIO_X_POINTER=1 each drag is the real mouse's, through the window system: a press, one move
/// of 150 pixels, the button held still, a release.
/// </summary>
public sealed class HeldDragScenario : Scenario
{
    public override string Name => "held-drag";

    public override string Description =>
        "one drag held still for three seconds in each moment of a battle (pushed along a wall, a foe tapped, after a "
        + "fight, an area's arrival, a lock in view, a lock moved on out of view, the next group with the lock kept, "
        + "off a bend of the road); "
        + "the camera's turn under each";

    // It reads no pixels: frames are drawn only for the pictures.
    public override bool Drawn => false;

    // The ruins of the meadow road: two foes in the first area, two and then one more in the second.
    private const uint Quest = 1002;
    private const int Level = 1;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context, fullDownload: false);
        await BattleSteps.LoadQuestTables(context);
        await AllQuestsScenario.ClearOnServer(context, 1001, 1);
        await AllQuestsScenario.Stocked(context, Quest);
        await BattleSteps.EnterBattle(context, kernel, Quest, Level, armed: true);
        await BattleSteps.StageBuilt(context, kernel);
        var state = kernel.GetControllerState<BasicControllerState>()!;
        var hand = new Hand(context, kernel, state);
        await hand.Play();
        Console.Out.WriteLine("the camera under one drag held still for three seconds, degrees turned:");
        Console.Out.WriteLine(
            $"  {"moment", -64} {"held s", 6} {"steered s", 9} {"locked in view", 14} {"otherwise", 9}  mark"
        );
        foreach (var row in hand.Rows)
            Console.Out.WriteLine(
                $"  {row.Moment, -64} {row.Frames / 60f, 6:0.0} {row.Steered / 60f, 9:0.0} {row.InViewLock, 14:0.0} "
                    + $"{row.Otherwise, 9:0.0}  "
                    + (row.LockedFrames == 0 ? "no lock in view" : $"{row.MarkedFrames}/{row.LockedFrames} frames")
            );
        foreach (var row in hand.Rows)
        {
            ScenarioContext.Assert(row.Steered > 0, $"the drag {row.Moment} steered the hero");
            ScenarioContext.Assert(
                row.Dropped == 0,
                $"the drag {row.Moment} steers for as long as it is held: {row.Dropped} frames were not steered after "
                    + "its first push"
            );
            ScenarioContext.Assert(
                row.Otherwise <= Hand.MostTurn,
                $"the camera keeps its heading under the held drag {row.Moment}: it turned {row.Otherwise:0.0} degrees "
                    + "with no foe in view locked"
            );
            ScenarioContext.Assert(
                !row.KeepsHer || row.HerOutFrames == 0,
                $"she stays in the picture under the held drag {row.Moment}: {row.HerOutFrames} frames she stood out of "
                    + "it"
            );
            ScenarioContext.Assert(
                row.MarkedFrames == row.LockedFrames,
                $"the locked foe shows its mark while the camera turns toward it, {row.Moment}: "
                    + $"{row.MarkedFrames} of {row.LockedFrames} frames"
            );
        }
        ScenarioContext.Assert(
            hand.Rows.Any(r => r.InViewLock > Hand.MostTurn),
            "a lock on a foe in view still turns the camera toward it under a held drag"
        );
        await Stop(context, services);
    }

    /// <summary>What the camera did under one held drag.</summary>
    private sealed class Row(string moment)
    {
        public string Moment { get; } = moment;

        /// <summary>Frames of the hold that the battle took the finger, and of them those it steered the hero by it.</summary>
        public int Frames;
        public int Steered;

        /// <summary>Frames after the drag's first push that it no longer steered, the finger still held.</summary>
        public int Dropped;

        /// <summary>Degrees turned while a foe in view was locked.</summary>
        public float InViewLock;

        /// <summary>Degrees turned otherwise: no lock, or a lock on a foe out of view.</summary>
        public float Otherwise;

        /// <summary>Frames with a foe in view locked, and of them the frames whose foe showed its mark.</summary>
        public int LockedFrames;
        public int MarkedFrames;

        /// <summary>Whether she must stay in the picture all through the hold, and the frames she stood out of it.</summary>
        public bool KeepsHer;
        public int HerOutFrames;
    }

    /// <summary>The finger on the battle, and the camera read under it.</summary>
    private sealed class Hand(ScenarioContext context, Kernel kernel, BasicControllerState state)
    {
        /// <summary>The most that the camera may turn under a still finger with no foe in view locked, in degrees.</summary>
        public const float MostTurn = 2f;

        // How far from where the press began the finger holds, in the surface's units, and how long.
        private const float Deflection = 120f;
        private const int HoldFrames = 180;

        // Frames the finger rests where it went down before it drags off, and waits after a release, so that the next
        // press is not taken for a double tap's second touch.
        private const int PressFrames = 3;
        private const int AfterRelease = 8;

        // How far into a wall a run along it is pressed: the tangent of the slant.
        private const float WallSlant = 0.45f;

        // Where a foe is put out of the picture: well behind her and a little off to the side she runs away from, in
        // metres. A lock films the point halfway to its foe from a circle that widens with their distance, to some 37 m
        // back from that point for a foe as far off as this, so a foe put straight behind her soon stands before the
        // lens, which draws back to frame it, and one put well aside takes the point it films, and her with it, off
        // the narrow portrait picture. One this far behind her and aside stands off the picture's side, between her
        // and the lens, while she stays in it.
        private const float Aside = 8f;
        private const float Back = 24f;

        // A hold pictured at its start is pictured once it runs.
        private const int PictureFrames = 20;

        // The frame of a hold at which a hit's reaction is cleared: a second into it.
        private const int HitFrame = 60;

        // How far the real mouse moves from where it pressed, in the window's pixels.
        private const float XDeflection = 150f;

        // A mark this near the foe stands at its feet.
        private const float MarkReach = 0.5f;

        private static Vector2 Home => new(Screen.width * 0.5f, Screen.height * 0.55f);

        private readonly Road road = new(context, state);

        public List<Row> Rows { get; } = [];

        private Player Hero => state.Player;

        private int Map => state.MapHandler?.ActiveMap?.MapNumber ?? 0;

        private BattleUIView View => state.UI.BattleUIView.view;

        private VirtualBossCamera? Main =>
            state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) as VirtualBossCamera;

        public async Task Play()
        {
            await Steerable();
            // Down to the floor's near edge behind the start, and on along it, pressed into it at a slant.
            await road.RunTo(new Vector3(1f, 0f, -3.5f), () => false);
            await Hold("before a fight, pushed along a wall", Along(new Vector3(-1f, 0f, -WallSlant)));
            await road.RunTo(new Vector3(0f, 0f, 10f), FoesOut);
            await context.Until(FoesOut, "the first area's foes to come out", BattleSteps.BattleBudget);
            var first = Out();
            await road.RunTo(first[0].transform.position, () => Near(first[0]));
            for (var tap = 0; tap < 3; tap++)
            {
                await context.Click(Home);
                await context.Frames(12);
            }
            await Hold("with a foe tapped at, no lock", Vector2.right);
            await road.ByHand(() => first.All(e => e.IsDead), BattleSteps.BattleBudget, e => first.Contains(e));
            await Hold("after the first area's fight, no lock", new Vector2(-1f, 1f));
            // Over to the floor's left edge, and back down along it toward the trees.
            await road.RunTo(new Vector3(-12.5f, 0f, 25f), () => false);
            await Hold("after the fight, pushed along a wall", Along(new Vector3(-WallSlant, 0f, -1f)));
            await ToNextArea();
            var second = Out();
            ScenarioContext.Assert(second.Count == 2, $"two foes meet her in the second area ({second.Count})");
            await Hold(
                "at the second area's arrival, its foes coming out",
                Vector2.up,
                HoldFrames * 2 / 3,
                keepsHer: true
            );
            await LockOn(second);
            await Hold("locked by the button on a foe in view", Vector2.right, picture: "locked-foe-in-view");
            // The lock moves on from a fallen foe to the next, here one out of the picture well behind her.
            var locked = (Enemy)Hero.Combat.CurrentTarget.Basic;
            var other = second.First(e => e != locked);
            var aside = Vector2.left;
            PutOutOfPicture(other, aside);
            await context.Frames(2);
            locked.Combat.Kill();
            await context.Until(
                () => Hero.Combat.CurrentTarget == other.Combat,
                "the lock to move on to the foe left",
                BattleSteps.BattleBudget
            );
            ScenarioContext.Assert(!InView(other), "the foe the lock moved on to stands out of the picture");
            await Hold("locked on a foe out of view after its foe fell", aside, picture: "locked-foe-out-of-view");
            // Put well behind her again, the locked foe stays out of the picture while she runs up away from it; a
            // second in, a hit's reaction clears hers, as any hit ends, and the battle resets the gesture machine under
            // the held finger. The drag must go on steering, the camera keeping its heading.
            var away = new Vector2(1f, 1f);
            PutOutOfPicture(other, away);
            await context.Frames(2);
            ScenarioContext.Assert(!InView(other), "the locked foe stands out of the picture again");
            await Hold(
                "locked on a foe out of view, a hit under the drag",
                away,
                picture: "locked-foe-out-of-view-hit",
                during: frame =>
                {
                    if (frame == HitFrame)
                        Hero.ClearDamageReaction();
                }
            );
            other.Combat.Kill();
            await context.Until(
                () => Out().Count > 0,
                "the second area's last foe to come out",
                BattleSteps.BattleBudget
            );
            await Hold(
                "at the next group's arrival, the lock kept",
                Vector2.up,
                picture: "locked-next-group",
                keepsHer: true
            );
            // The lock let go and the last foe fought, she runs off the road's bend toward the rocks at its side, where
            // the road seen from above winds across the picture while the camera keeps its heading.
            await LockOff();
            var last = Out();
            await road.ByHand(() => last.All(e => e.IsDead), BattleSteps.BattleBudget, e => last.Contains(e));
            await road.RunTo(new Vector3(-46f, 0f, 26f), () => false);
            await Hold(
                "after the second area's fights, no lock, off the road's bend",
                Along(new Vector3(1f, 0f, 0.6f)),
                picture: "off-the-bend",
                pictureAtStart: true
            );
        }

        // Puts a foe out of the picture, on the side away from the screen direction the next drag runs her.
        private void PutOutOfPicture(Enemy foe, Vector2 run)
        {
            var camera = Camera.main.transform;
            var side = run.x < 0f ? 1f : -1f;
            foe.transform.position =
                Hero.transform.position + Flat(camera.right) * (side * Aside) - Flat(camera.forward) * Back;
        }

        // The screen direction that runs her the world's way, as the camera looks now.
        private static Vector2 Along(Vector3 world)
        {
            var camera = Camera.main.transform;
            var way = Flat(world);
            return new Vector2(Vector3.Dot(way, Flat(camera.right)), Vector3.Dot(way, Flat(camera.forward)));
        }

        // One drag: pressed, moved once toward a screen direction, held still while the camera is read, let go.
        private async Task Hold(
            string moment,
            Vector2 direction,
            int frames = HoldFrames,
            string? picture = null,
            bool pictureAtStart = false,
            Action<int>? during = null,
            bool keepsHer = false
        )
        {
            await Steerable();
            // A press just after the last release would be taken for a double tap's second touch.
            await context.Frames(AfterRelease);
            var row = new Row(moment) { KeepsHer = keepsHer };
            var toward = direction.normalized;
            await context.PointerDown(Home);
            await context.Frames(PressFrames);
            await context.PointerTo(Home + toward * DeflectionNow());
            var from = Hero.transform.position;
            var ahead = Camera.main.transform;
            var meant = Flat(ahead.right * toward.x + Flat(ahead.forward) * toward.y);
            float? last = null;
            var pushed = false;
            for (var frame = 0; frame < frames; frame++)
            {
                during?.Invoke(frame);
                await context.Frames(1);
                if (picture is not null && pictureAtStart && frame == PictureFrames)
                    await context.Checkpoint($"{picture}-start");
                if (picture is not null && frame == (pictureAtStart ? frames - 1 : frames / 2))
                    await context.Checkpoint(pictureAtStart ? $"{picture}-end" : picture);
                // The camera is read whenever the battle has the finger, steered or not: a drag that stops steering
                // under it is a fault of its own, and the turn then is counted all the same.
                if (!Reading())
                {
                    last = null;
                    continue;
                }
                if (Steering())
                {
                    pushed = true;
                    row.Steered++;
                }
                else if (pushed)
                {
                    row.Dropped++;
                }
                if (!HerInPicture())
                    row.HerOutFrames++;
                var yaw = Yaw();
                var inView = LockedInView();
                if (inView)
                {
                    row.LockedFrames++;
                    if (Marked(Hero.Combat.CurrentTarget.Basic))
                        row.MarkedFrames++;
                }
                if (last is { } before)
                {
                    var step = MathF.Abs(Mathf.DeltaAngle(before, yaw));
                    if (inView)
                        row.InViewLock += step;
                    else
                        row.Otherwise += step;
                    row.Frames++;
                }
                last = yaw;
            }
            var ran = Flat(Hero.transform.position - from);
            Console.Out.WriteLine(
                $"held drag {moment}: {row.Frames} frames held, {row.Steered} steered, {row.InViewLock:0.0} degrees turned with a foe in "
                    + $"view locked, {row.Otherwise:0.0} otherwise; she ran {Vector3.Distance(from, Hero.transform.position):0.0} m, "
                    + $"{Vector3.Angle(meant, ran):0} degrees off the way first meant; {row.HerOutFrames} frames she stood "
                    + $"out of the picture; {What()}"
            );
            Rows.Add(row);
            await Release();
        }

        private async Task Release()
        {
            await context.PointerUp();
            await context.Frames(AfterRelease);
            Input.injector.PointerMoved(Home);
        }

        // The drag's one move in surface units: the real mouse's is a number of the window's pixels.
        private float DeflectionNow()
        {
            if (!context.XPointerOn)
                return Deflection;
            var layout = context.Host.Window.Layout;
            return XDeflection * layout.PixelDensity / layout.Scale;
        }

        // The cockpit's lock button, pressed while a foe of the group stands in view.
        private async Task LockOn(List<Enemy> group)
        {
            await context.Until(
                () => group.Any(InView) && View.IsContaintsIn,
                "a foe of the group to stand in view",
                BattleSteps.BattleBudget
            );
            await context.Click(CenterOf(View, (Engine.UI.RectTransform)View.targetLockButton.transform));
            await context.Frames(AfterRelease);
            ScenarioContext.Assert(
                View.LockLabel == BattleUIView.TARGET_BUTTON_FRAME_LABEL_ON && Main is { mIsHold: true },
                "the lock button locks the camera on a foe"
            );
        }

        // The cockpit's lock button, pressed again to let the lock go.
        private async Task LockOff()
        {
            await context.Until(() => View.IsContaintsIn, "the cockpit to be in", BattleSteps.BattleBudget);
            await context.Click(CenterOf(View, (Engine.UI.RectTransform)View.targetLockButton.transform));
            await context.Frames(AfterRelease);
            ScenarioContext.Assert(
                View.LockLabel == BattleUIView.TARGET_BUTTON_FRAME_LABEL_OFF && Main is { mIsHold: false },
                "the lock button lets the lock go"
            );
        }

        // Runs by drags to the first area's way out and waits for the second area to take her.
        private async Task ToNextArea()
        {
            var map = Map;
            await road.RunTo(new Vector3(0f, 0f, 29.5f), () => Map != map, 0.3f);
            await context.Until(() => Map != map, "the second area to open", BattleSteps.BattleBudget);
            await Steerable();
            await context.Until(FoesOut, "the second area's foes to come out", BattleSteps.BattleBudget);
        }

        private async Task Steerable()
        {
            for (var waited = 0; !Ready(); waited += 10)
            {
                ScenarioContext.Assert(waited < BattleSteps.BattleBudget, "the battle to take the finger");
                if (Active<BattleOnlineScenarioState>(kernel) is not null)
                    await context.Click(new Vector2(375f, 500f));
                await context.Frames(10);
            }
        }

        private bool Ready() =>
            Active<BattleOnlinePlayingState>(kernel) is not null
            && Hero
            && state.touchMachine is { enabled: true, Disabled: false }
            && !state.IsChangeMap
            && !Hero.IsCutinWorking();

        // The battle has the finger and its camera films: the heading under the hold is read.
        private bool Reading() => Ready() && Main is { enabled: true } && Camera.main;

        private bool Steering() => state.touchProcessor is { IsSteering: true };

        // A foe the player can see is locked: the camera follows it in lock mode and it stands in the picture.
        private bool LockedInView() =>
            Main is { mIsHold: true } && Hero.Combat.CurrentTarget?.Basic is Enemy locked && InView(locked);

        // A living foe in the picture: one whose health has run out is falling, and one outside the camera's view
        // has an arrow round her feet instead.
        private bool InView(Enemy enemy) =>
            enemy.sceneObject.activeInHierarchy
            && !enemy.Combat.IsDeadReserve
            && !state.enemyManager.OutCameraList.Contains(enemy);

        // The target's mark shows on it: on, and standing at the foe's feet.
        private static bool Marked(BasicCharacter target) =>
            target is Enemy { TargetMarker: { Active: true, MarkerObject: { } mark } }
            && mark.activeInHierarchy
            && Vector3.Distance(mark.transform.position, target.transform.position) < MarkReach;

        // Her middle stands ahead of the lens and inside the picture: a lock that films the point between her and a
        // far foe from too near a circle puts the camera over her, with her below the picture's lower edge.
        private bool HerInPicture()
        {
            var at = Engine.UI.RectMath.WorldToScreenPoint(Camera.main, Hero.transform.position + Vector3.up);
            var size = Engine.UI.UIScreen.size;
            return at.z > 0f && at.x >= 0f && at.x <= size.x && at.y >= 0f && at.y <= size.y;
        }

        private bool FoesOut() => Out().Count > 0;

        private List<Enemy> Out() =>
            state.enemyManager.EnemyList.Where(e => e && !e.IsDead && e.sceneObject.activeInHierarchy).ToList();

        private bool Near(Enemy enemy) => Flat(enemy.transform.position - Hero.transform.position).magnitude < 1.5f;

        private static float Yaw()
        {
            var ahead = Camera.main.transform.forward;
            return MathF.Atan2(ahead.x, ahead.z) * Mathf.Rad2Deg;
        }

        private static Vector3 Flat(Vector3 v)
        {
            v.y = 0f;
            return v.sqrMagnitude > 1e-6f ? v.normalized : Vector3.zero;
        }

        private string What()
        {
            var main = Main;
            var target = Hero.Combat.CurrentTarget?.Basic as Enemy;
            return $"map {Map}, at ({Hero.transform.position.x:0.0}, {Hero.transform.position.z:0.0}); "
                + (
                    main is { mIsHold: true } ? "locked on "
                    : target ? "targeting "
                    : "no target"
                )
                + (target ? $"a foe {(InView(target!) ? "in view" : "out of view")}" : "");
        }
    }
}
