using Engine;
using Engine.UI;
using static DebugPanelRows;

/// <summary>
/// The camera panel of the in-battle hub: the main camera's field of view and the boss camera's distances, turn
/// thresholds and speeds, each a slider row that shows the camera's value, and the switch that stops its turning.
/// </summary>
public class CameraDebugger : Behaviour
{
    private const string FovRow = "fieldofview";

    public Slider mFov;
    public Slider mTopRadius;
    public Slider mMiddleRadius;
    public Slider mBottomRadius;
    public Slider mTLow;
    public Slider mTHigh;
    public Slider mDistUnder;
    public Slider mDistOver;
    public Slider mLockGazePointRate;
    public Slider mRotateSpeedMax;
    public Slider mNoLockRotatePlayAngle;
    public Slider mLockRotatePlayAngle;
    public Toggle mNotRotate;

    private static BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    // Each boss-camera row: its path, label, and how it reads and writes the camera.
    private static readonly (
        string Path,
        string Format,
        Func<VirtualBossCamera, float> Get,
        Action<VirtualBossCamera, float> Set
    )[] Rows =
    [
        ("tLow", "TLow: {0}", c => c.TLow, (c, v) => c.TLow = v),
        ("tHigh", "THigh: {0}", c => c.THigh, (c, v) => c.THigh = v),
        ("distUnder", "DistUnder: {0}", c => c.DistUnder, (c, v) => c.DistUnder = v),
        ("distOver", "DistOver: {0}", c => c.DistOver, (c, v) => c.DistOver = v),
        ("lockGazePointRate", "LockGazePointRate: {0}", c => c.LockGazePointRate, (c, v) => c.LockGazePointRate = v),
        ("rotateSpeedMax", "RotateSpeedMax: {0}", c => c.RotateSpeedMax, (c, v) => c.RotateSpeedMax = v),
        (
            "noLockRotatePlayAngle",
            "NoLockRotatePlayAngle: {0}",
            c => c.NoLockRotatePlayAngle,
            (c, v) => c.NoLockRotatePlayAngle = v
        ),
        (
            "lockRotatePlayAngle",
            "LockRotatePlayAngle: {0}",
            c => c.LockRotatePlayAngle,
            (c, v) => c.LockRotatePlayAngle = v
        ),
    ];

    protected override void Start()
    {
        mFov = SliderAt(transform, FovRow);
        mTopRadius = SliderAt(transform, "topRadius");
        mMiddleRadius = SliderAt(transform, "middleRadius");
        mBottomRadius = SliderAt(transform, "bottomRadius");
        mTLow = SliderAt(transform, "tLow");
        mTHigh = SliderAt(transform, "tHigh");
        mDistUnder = SliderAt(transform, "distUnder");
        mDistOver = SliderAt(transform, "distOver");
        mLockGazePointRate = SliderAt(transform, "lockGazePointRate");
        mRotateSpeedMax = SliderAt(transform, "rotateSpeedMax");
        mNoLockRotatePlayAngle = SliderAt(transform, "noLockRotatePlayAngle");
        mLockRotatePlayAngle = SliderAt(transform, "lockRotatePlayAngle");
        mNotRotate = ToggleAt(transform, "noRotate");
        WithCamera(camera => Show(transform, FovRow, "Field of View: {0}", camera.fieldOfView));
        WithBossCamera(boss =>
        {
            // A later rig of the same name overwrites an earlier one's row; other names are passed over. A boss camera
            // made without rigs holds no rig array and draws its path from none: its radius rows stay as the scene has them.
            foreach (var rig in boss.settings ?? [])
                if (RigRow(rig.name) is { } path)
                    Show(transform, path, RigFormat(path), rig.radius);
            foreach (var row in Rows)
                Show(transform, row.Path, row.Format, row.Get(boss));
            mNotRotate?.SetIsOnWithoutNotify(boss.mIsNotRotate);
        });
    }

    // The pipeline and the manager tell of a camera type that is not registered themselves.
    private static void WithCamera(Action<Camera> action) =>
        Context.CameraRenderingPipeline.Camera(CameraRenderingPipeline.CameraType.MAIN, action);

    private static void WithBossCamera(Action<VirtualBossCamera> action) =>
        Context.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, virtualCamera =>
        {
            if (virtualCamera && virtualCamera.GetComponent<VirtualBossCamera>() is { } boss)
                action(boss);
        });

    private static string RigRow(string name) =>
        name switch
        {
            "top" => "topRadius",
            "middle" => "middleRadius",
            "bottom" => "bottomRadius",
            _ => null,
        };

    private static string RigFormat(string path) => char.ToUpperInvariant(path[0]) + path[1..] + ": {0}";

    public void UpdateFoV(float v) =>
        WithCamera(camera =>
        {
            camera.fieldOfView = SliderAt(transform, FovRow).value;
            Label(transform, FovRow, "Field of View: {0}", camera.fieldOfView);
        });

    private void UpdateRadius(string rigName)
    {
        var path = RigRow(rigName);
        var value = SliderAt(transform, path).value;
        WithBossCamera(boss =>
        {
            // A boss camera made without rigs holds no rig array: it changes no radius, as for rigs of other names.
            var rigs = boss.settings ?? [];
            for (var i = 0; i < rigs.Length; i++)
                if (rigs[i].name == rigName)
                    rigs[i].radius = value;
            Label(transform, path, RigFormat(path), value);
        });
    }

    public void UpdateTopRadius(float v) => UpdateRadius("top");

    public void UpdateMiddleRadius(float v) => UpdateRadius("middle");

    public void UpdateBottomRadius(float v) => UpdateRadius("bottom");

    private void UpdateRow(int index)
    {
        var row = Rows[index];
        WithBossCamera(boss =>
        {
            row.Set(boss, SliderAt(transform, row.Path).value);
            Label(transform, row.Path, row.Format, row.Get(boss));
        });
    }

    public void UpdateTLow(float v) => UpdateRow(0);

    public void UpdateTHigh(float v) => UpdateRow(1);

    public void UpdateDistUnder(float v) => UpdateRow(2);

    public void UpdateDistOver(float v) => UpdateRow(3);

    public void UpdateLockGazePointRate(float v) => UpdateRow(4);

    public void UpdateRotateSpeedMax(float v) => UpdateRow(5);

    public void UpdateNoLockRotatePlayAngle(float v) => UpdateRow(6);

    public void UpdateLockRotatePlayAngle(float v) => UpdateRow(7);

    // The page's toggle hands its new state to the handler it is bound to; this form takes that state and reads the
    // toggle as the form without one does.
    public void UpdateNoRotate(bool _) => UpdateNoRotate();

    public void UpdateNoRotate() => WithBossCamera(boss => boss.mIsNotRotate = ToggleAt(transform, "noRotate").isOn);
}
