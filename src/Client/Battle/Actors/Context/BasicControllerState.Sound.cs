using Engine;

public partial class BasicControllerState
{
    private const float PanLimit = 0.9f;

    /// <summary>The battle's shared sound banks (hits, drops, the HUD's battle sounds): the root handler's.</summary>
    // The context is made before the warm-up finds the scene's root handler; until then there is none to ask.
    public SoundBankComponent CommonSoundBank => RootHandler?.CommonSoundBank;

    /// <summary>The stereo pan of a sound at <paramref name="obj"/>: its place across the main camera's view.</summary>
    public float CalcPan(SceneObject obj)
    {
        var camera = VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN)?.camera;
        if (camera == null || obj == null)
        {
            return 0f;
        }
        var viewport = camera.WorldToViewport(obj.transform.position);
        return Mathf.Clamp(2f * viewport.x - 1f, -PanLimit, PanLimit);
    }

    /// <summary>The same pan, handed to <paramref name="callback"/> at once.</summary>
    public void CalcPan(SceneObject obj, Action<float> callback) => callback(CalcPan(obj));
}
