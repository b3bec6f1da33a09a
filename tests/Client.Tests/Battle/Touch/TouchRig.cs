/*
 * Steps a touch machine and processor through simulated frames so that tests can ask which gesture
 * events fired and at which step. The constructor joins both to one controller state, subscribes a
 * recorder to the machine and adds a driver for the battle. Press, Drag and Release inject pointer
 * input and run frames, and each Execute of StepCounter raises the shared step number. An event is
 * stored as that number, a space and its name, which Names, StepOf and Count parse back.
 */
using Client.Tests.Core;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.Battle.Touch;

/// <summary>
/// A battle loop that steps a real touch machine and processor under the host's virtual clock, fed through the
/// engine's input injection, with every gesture event written down by step.
/// </summary>
sealed class TouchRig : IDisposable
{
    public readonly KernelScene scene = new();
    public readonly BasicControllerState state = new();
    public readonly TouchMachine machine;
    public readonly GameBundle.TouchProcessor processor;
    public readonly BlackBoard board = new();
    public readonly List<string> events = [];
    private int step;

    /// <summary>A rig runs one frame first unless told not to; that frame makes the machine's source the pointer.</summary>
    public TouchRig(bool warm = true)
    {
        Screen.dpi = Screen.DefaultDpi;
        scene.Kernel.ControllerState = state;
        var battle = new global::Battle(state);
        state.BattleProcessor = battle;
        machine = new SceneObject("TouchMachine").AddComponent<StepCounter>().Attach(this);
        state.touchMachine = machine;
        processor = new GameBundle.TouchProcessor(board, Vector2.one, null, null);
        state.touchProcessor = processor;
        processor.RegisterCallback(machine);
        // Subscribed before the warm frame runs, so whatever fires in that frame is on record too.
        Record();
        new SceneObject("Driver").AddComponent<BattleDriver>().Battle = battle;
        if (warm)
            scene.Frames(1);
    }

    public void Dispose()
    {
        // The button is let go and a frame run while the scene still exists, so a test that ends
        // in mid-press does not leave the injected button held.
        Input.injector.PointerButton(0, false);
        scene.Frames(1);
        scene.Dispose();
    }

    /// <summary>Millimetres in surface units at the rig's density.</summary>
    public static float Mm(float millimetres) => Utillity.MilliToPixels(millimetres);

    public int Step => step;

    public void Frames(int count) => scene.Frames(count);

    public void Press(Vector2 at)
    {
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
        scene.Frames(1);
    }

    public void Release()
    {
        Input.injector.PointerButton(0, false);
        scene.Frames(1);
    }

    /// <summary>Moves the pointer in equal parts, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        // Counting starts at 1, so the start point itself is not injected: 4 frames give 0.25,
        // 0.5, 0.75 and 1 of the way. The cast avoids integer division, which would give 0 until
        // the last frame.
        for (var i = 1; i <= frames; i++)
        {
            Input.injector.PointerMoved(Vector2.Lerp(from, to, (float)i / frames));
            scene.Frames(1);
        }
    }

    public string[] Names() => events.Select(NameOf).Distinct().ToArray();

    /// <summary>
    /// First throws when no event has that name, so asking for a gesture that did not fire fails
    /// the test.
    /// </summary>
    public int StepOf(string name) => int.Parse(events.First(e => NameOf(e) == name).Split(' ')[0]);

    public int Count(string name) => events.Count(e => NameOf(e) == name);

    /// <summary>
    /// Cuts at the first space only, so "12 touch moved" gives "touch moved" and is not counted as
    /// "touch".
    /// </summary>
    private static string NameOf(string recorded) => recorded[(recorded.IndexOf(' ') + 1)..];

    private void Add(string name) => events.Add($"{step} {name}");

    private void Record()
    {
        machine.OnTouchBeganEvent += _ => Add("began");
        machine.OnTouchEvent += (_, moved) => Add(moved ? "touch moved" : "touch");
        machine.OnTouchEndEvent += () => Add("end");
        machine.OnTapEvent += () => Add("tap");
        machine.OnDoubleTapEvent += () => Add("double");
        machine.OnMultiTapEvent += () => Add("multitap");
        machine.OnFlickEvent += charged => Add(charged ? "charged flick" : "flick");
        machine.OnChargeBeginEvent += _ => Add("charge begin");
        machine.OnChargeEvent += () => Add("charge");
        machine.OnChargeEndEvent += _ => Add("charge end");
        machine.OnMultiTouchBeganEvent += () => Add("multi began");
        machine.OnMultiTouchEndEvent += () => Add("multi end");
        machine.OnPinchBeganEvent += (_, _) => Add("pinch began");
        machine.OnPinchEndEvent += () => Add("pinch end");
        machine.OnRotateBeganEvent += (_, _) => Add("rotate began");
        machine.OnRotateEndEvent += () => Add("rotate end");
    }

    /// <summary>The machine under test, numbering its steps for the record.</summary>
    public sealed class StepCounter : TouchMachine
    {
        private TouchRig rig;

        /// <summary>
        /// Must run before the first frame, because Execute uses the owner without a null check.
        /// </summary>
        public StepCounter Attach(TouchRig owner)
        {
            rig = owner;
            return this;
        }

        public override void Execute(float deltaTime)
        {
            // Raised before the base call, so events fired inside the first step carry 1, not 0.
            rig.step++;
            base.Execute(deltaTime);
        }
    }
}
