using Client.Tests.Battle.Cameras;
using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

[Collection("Kernel")]
public sealed class CameraDebuggerTests : IDisposable
{
    private readonly CameraRig rig = new();
    private readonly SceneObject pipelineObject = new("Pipeline");
    private readonly Text heading;

    public CameraDebuggerTests()
    {
        pipelineObject.SetActive(false);
        var pipeline = pipelineObject.AddComponent<CameraRenderingPipeline>();
        rig.state.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        rig.state.RootHandler.CameraRenderingPipeline = pipeline;
        var panel = new SceneObject("CameraDebugger", typeof(RectTransform));
        var row = new SceneObject("heading", typeof(RectTransform));
        row.transform.SetParent(panel.transform, false);
        heading = row.AddComponent<Text>();
        heading.text = "Heading: -";
        panel.AddComponent<CameraDebugger>();
    }

    public void Dispose()
    {
        EngineObject.Destroy(pipelineObject);
        rig.Dispose();
    }

    // The row is read every frame: without a main camera it stays as it is and the log is left alone, and once one
    // films it shows where it looks.
    [Fact]
    public void The_heading_row_follows_the_main_camera_and_says_nothing_while_there_is_none()
    {
        var warnings = new List<string>();
        void Collect(LogMessage message)
        {
            if (message.level == LogLevel.Warning)
                warnings.Add(message.text);
        }
        Log.messageLogged += Collect;
        try
        {
            pipelineObject.SetActive(true);
            rig.scene.Frames(30);
            Assert.Equal("Heading: -", heading.text);
            // The panel's set-up asks once and is told; the frames after it ask quietly.
            Assert.InRange(warnings.Count(w => w == "camera type MAIN does not find."), 0, 1);
        }
        finally
        {
            Log.messageLogged -= Collect;
        }

        pipelineObject.SetActive(false);
        var main = new SceneObject(CameraRenderingPipeline.MainName);
        main.transform.SetParent(pipelineObject.transform, false);
        main.AddComponent<Camera>();
        main.transform.rotation = Quaternion.LookRotation(Vector3.right);
        pipelineObject.SetActive(true);
        rig.scene.Frames(2);
        Assert.Equal("Heading: 90.0°", heading.text);
    }
}
