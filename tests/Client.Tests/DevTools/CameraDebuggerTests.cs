/*
 * Tests the camera debugging page against two cameras: the render camera, which holds the field of
 * view, and the virtual boss camera, which holds the rig radii and rotation settings. The
 * constructor builds the page's rows under an inactive panel, Cameras registers both cameras, and
 * Shown adds the page, activates it and runs one frame. The order matters, because the page reads
 * its values when it is shown. Afterwards the tests move a control, call the matching update
 * method and check both camera and label.
 */
using Client.Tests.Battle.Cameras;
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

/// <summary>The camera page: its rows read the main cameras once when shown, and each control writes its value back.</summary>
[Collection("Kernel")]
public sealed class CameraDebuggerTests : IDisposable
{
    private static readonly string[] RowNames =
    [
        "fieldofview",
        "topRadius",
        "middleRadius",
        "bottomRadius",
        "tLow",
        "tHigh",
        "distUnder",
        "distOver",
        "lockGazePointRate",
        "rotateSpeedMax",
        "noLockRotatePlayAngle",
        "lockRotatePlayAngle",
    ];

    private readonly CameraRig rig = new();
    private readonly SceneObject panel = new("CameraDebugger");

    public CameraDebuggerTests()
    {
        // The panel stays inactive while it is built, so the page does not read the cameras until
        // Shown activates it.
        panel.SetActive(false);
        // The rows sit in the page's list, as the page's layout stacks them.
        var list = new SceneObject("List");
        list.transform.SetParent(panel.transform, false);
        foreach (var name in RowNames)
        {
            var row = Row(list, name);
            var slider = row.AddComponent<Slider>();
            // The range has to hold the largest values used here, such as a field of view of 70,
            // since a slider clamps its value to its maximum.
            slider.maxValue = 200f;
        }
        // This row carries a toggle, not a slider, so it stands outside RowNames and SliderOf
        // would find nothing on it.
        Row(list, "noRotate").AddComponent<Toggle>();
    }

    public void Dispose() => rig.Dispose();

    private static SceneObject Row(SceneObject list, string name)
    {
        var row = new SceneObject(name);
        row.transform.SetParent(list.transform, false);
        var label = new SceneObject("Label");
        label.transform.SetParent(row.transform, false);
        label.AddComponent<Text>();
        return row;
    }

    private Slider SliderOf(string row) => panel.transform.Find("List/" + row).sceneObject.GetComponent<Slider>();

    private string LabelOf(string row) =>
        panel.transform.Find("List/" + row).sceneObject.GetComponentInChildren<Text>(true).text;

    /// <summary>
    /// The cameras live in two registries, both under a key called MAIN: the render camera in the
    /// pipeline's dictionary and the boss camera in the virtual camera manager. Leaving either out
    /// makes the page warn and skip the rows that depend on it.
    /// </summary>
    private (Camera render, VirtualBossCamera boss) Cameras(params VirtualCamera.RigSetting[] rigs)
    {
        rig.state.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        var pipeline = new SceneObject("Pipeline").AddComponent<CameraRenderingPipeline>();
        rig.state.RootHandler.CameraRenderingPipeline = pipeline;
        var render = new SceneObject("Main").AddComponent<Camera>();
        render.fieldOfView = 45f;
        pipeline.cameras[CameraRenderingPipeline.CameraType.MAIN] = render;
        var boss = rig.Camera<VirtualBossCamera>(rigs);
        rig.state.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, boss);
        return (render, boss);
    }

    /// <summary>
    /// Call this after the cameras and their values are set; a value changed later is not picked up
    /// by the rows.
    /// </summary>
    private CameraDebugger Shown()
    {
        var page = panel.AddComponent<CameraDebugger>();
        panel.SetActive(true);
        rig.scene.Frames(1);
        return page;
    }

    [Fact]
    public void Showing_the_page_reads_the_cameras_and_a_later_rig_of_the_same_name_wins()
    {
        // Two rigs are called top, with radii 4 and 9, and the row shows 9 because the later one
        // overwrites the earlier. The side rig has no row and is ignored.
        var (_, boss) = Cameras(
            new() { name = "top", radius = 4f },
            new() { name = "middle", radius = 7f },
            new() { name = "top", radius = 9f },
            new() { name = "side", radius = 20f }
        );
        boss.TLow = 0.25f;
        boss.DistOver = 18f;
        boss.LockRotatePlayAngle = 30f;
        boss.mIsNotRotate = true;

        var page = Shown();

        Assert.Equal(45f, SliderOf("fieldofview").value);
        Assert.Equal("Field of View: 45", LabelOf("fieldofview"));
        Assert.Equal(9f, SliderOf("topRadius").value);
        Assert.Equal("TopRadius: 9", LabelOf("topRadius"));
        Assert.Equal("MiddleRadius: 7", LabelOf("middleRadius"));
        // No rig of that name: the row keeps what the scene gave it.
        Assert.Equal(0f, SliderOf("bottomRadius").value);
        Assert.Equal("", LabelOf("bottomRadius"));
        Assert.Equal("TLow: 0.25", LabelOf("tLow"));
        Assert.Equal(18f, SliderOf("distOver").value);
        Assert.Equal("LockRotatePlayAngle: 30", LabelOf("lockRotatePlayAngle"));
        Assert.True(page.mNotRotate.isOn);
        // Setting the rows up writes nothing back into the cameras.
        Assert.Equal(4f, boss.settings[0].radius);
    }

    [Fact]
    public void Each_control_writes_its_own_rows_value_whatever_it_is_handed()
    {
        var (render, boss) = Cameras(
            new() { name = "top", radius = 4f },
            new() { name = "top", radius = 5f },
            new() { name = "bottom", radius = 6f }
        );
        var page = Shown();

        // The slider is set without notifying, and the update is handed -1, so a result of 70 can
        // only come from reading the row's own slider.
        SliderOf("fieldofview").SetValueWithoutNotify(70f);
        page.UpdateFoV(-1f);
        SliderOf("topRadius").SetValueWithoutNotify(11f);
        page.UpdateTopRadius(-1f);
        SliderOf("rotateSpeedMax").SetValueWithoutNotify(3f);
        page.UpdateRotateSpeedMax(-1f);
        SliderOf("noLockRotatePlayAngle").SetValueWithoutNotify(40f);
        page.UpdateNoLockRotatePlayAngle(-1f);
        SliderOf("middleRadius").SetValueWithoutNotify(8f);
        page.UpdateMiddleRadius(-1f);

        Assert.Equal(70f, render.fieldOfView);
        Assert.Equal("Field of View: 70", LabelOf("fieldofview"));
        // A write reaches every rig of the name, so both top rigs become 11, while bottom keeps 6.
        // Reading, by contrast, takes the last one.
        Assert.Equal([11f, 11f, 6f], boss.settings.Select(s => s.radius));
        Assert.Equal("TopRadius: 11", LabelOf("topRadius"));
        Assert.Equal(3f, boss.RotateSpeedMax);
        Assert.Equal("RotateSpeedMax: 3", LabelOf("rotateSpeedMax"));
        Assert.Equal(40f, boss.NoLockRotatePlayAngle);
        // No middle rig: no radius changes, but the row shows what was chosen.
        Assert.Equal("MiddleRadius: 8", LabelOf("middleRadius"));

        // The toggle works like the sliders: UpdateNoRotate takes no value and copies the toggle's
        // state into the boss camera, in both directions.
        page.mNotRotate.isOn = true;
        page.UpdateNoRotate();
        Assert.True(boss.mIsNotRotate);
        page.mNotRotate.isOn = false;
        page.UpdateNoRotate();
        Assert.False(boss.mIsNotRotate);
    }

    [Fact]
    public void Without_registered_cameras_the_rows_stay_and_each_call_warns()
    {
        // The root handler and an empty pipeline are still needed, so that what is missing is the
        // registered cameras and not the objects that hold them.
        rig.state.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        rig.state.RootHandler.CameraRenderingPipeline = new SceneObject(
            "Pipeline"
        ).AddComponent<CameraRenderingPipeline>();
        var lines = new List<string>();
        void Hear(LogMessage message) => lines.Add(message.text);
        // Listening starts before the page is shown, because showing it already warns. The event
        // is static, so the listener is removed even if a check throws.
        Log.messageLogged += Hear;
        try
        {
            var page = Shown();
            SliderOf("tLow").SetValueWithoutNotify(0.5f);
            page.UpdateTLow(0f);
            page.UpdateFoV(0f);
        }
        finally
        {
            Log.messageLogged -= Hear;
        }
        // With no camera at all the label stays empty although the slider moved to 0.5. A missing
        // rig differs: there the label still follows the slider.
        Assert.Equal("", LabelOf("tLow"));
        Assert.Equal("", LabelOf("fieldofview"));
        // Showing the page warns once for each camera type; UpdateTLow then adds the virtual
        // camera's second warning and UpdateFoV the render camera's.
        Assert.Equal(2, lines.Count(l => l == "virtual camera type MAIN does not find."));
        Assert.Equal(2, lines.Count(l => l == "camera type MAIN does not find."));
    }
}
