/*
 * Runs a CameraCurvePlayer frame by frame on an engine host with virtual time, so the camera's
 * position depends on the number of frames and not on the speed of the machine.
 */
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.UI.Animation;

[Collection("Kernel")]
public sealed class CameraCurvePlayerTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);

    /// <summary>
    /// The host field is initialised before this body runs, so the engine exists by the time the
    /// scene is created.
    /// </summary>
    public CameraCurvePlayerTests() => Scenes.SetActiveScene(Scenes.CreateScene("Curve"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_one_second_path_takes_a_step_a_frame_and_ends_on_the_first_step_past_its_last_key()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var player = new SceneObject("Player").AddComponent<CameraCurvePlayer>();
        var curve = new CameraCurveObject
        {
            CameraFOV = 30f,
            PositionX = Curve.Linear(0f, 0f, 1f, 1f),
            RotateW = Curve.Constant(0f, 1f, 1f),
        };
        player.Play(camera, curve);
        host.RunFrame();

        Assert.Equal(30f, camera.fieldOfView);
        Assert.Equal(1f, player.m_endTime);
        var first = camera.transform.localPosition.x;
        // The path moves one unit a second, so this range allows one or two steps of a sixtieth.
        Assert.InRange(first, 0.0166f, 0.0334f);
        for (var i = 0; i < 58; i++)
            host.RunFrame();
        Assert.InRange(camera.transform.localPosition.x, 0.95f, 1f);
        for (var i = 0; i < 5; i++)
            host.RunFrame();
        Assert.Equal(1f, camera.transform.localPosition.x, 4);
    }
}
