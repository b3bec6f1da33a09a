using Engine;

/// <summary>What the gimmick operators share: the running battle context and the screen fade.</summary>
public static class GimmickContext
{
    /// <summary>Frames of the screen fade around map changes and warps.</summary>
    public const int FadeFrames = 20;

    /// <summary>The wait after a switch or a move, exceeded (not reached) before fading back in.</summary>
    public const float SwitchWaitSeconds = 0.33333334f;

    public static BasicControllerState State => Kernel.I.GetControllerState<BasicControllerState>();

    /// <summary>
    /// After gimmicks were shown or hidden: the active map's grid marks again what their push shapes cover, and
    /// the next spot query re-reads which grid nodes are walkable.
    /// </summary>
    public static void RefreshObstacles(BasicControllerState state)
    {
        if (state.MapHandler == null || state.MapHandler.ActiveMap == null)
            return;
        // The stage build gives every map a mesh, so an active map without one is a broken stage and is reported.
        state.ActiveNavigationMesh.UpdateDynamicColliders();
        Corvel.EQS.GridGenerator.UpdateNavigationMesh = true;
    }

    // The screen effect is the main camera's, and a camera without a post-effect processor brings none: the change
    // then cuts without a fade.
    public static void FadeOut(BasicControllerState state) => state.ScreenPostEffect?.FadeOut(FadeFrames);

    public static void FadeIn(BasicControllerState state) => state.ScreenPostEffect?.FadeIn(FadeFrames);

    /// <summary>Without a screen effect there is no fade to wait for.</summary>
    public static bool IsFadeEnd(BasicControllerState state) =>
        state.ScreenPostEffect == null || state.ScreenPostEffect.IsFadeEnd();

    /// <summary>
    /// Before the screen fades back in after a map change or a warp, the camera's centre of interest is put on the
    /// party's new place at once, keeping its heading. This game's areas lie side by side on one ground, tens of metres
    /// apart (the lamplighters' road ends some sixty-five metres from its beacon field's point), and the camera closes a
    /// tenth of the gap each step: left to glide, it would still be metres short as the screen fades in, showing empty
    /// ground with the hero out of the picture and only her arrival mark.
    /// </summary>
    public static void CameraOntoPlayer(BasicControllerState state)
    {
        if (state.Player is not { } player || !player)
            return;
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera camera)
            camera.COI = camera.TargetCOI = player.transform.position;
    }

    public static void SetTouch(BasicControllerState state, bool enabled)
    {
        if (state.touchMachine != null)
            state.touchMachine.Disabled = !enabled;
    }

    public static void PlayCommonSe(BasicControllerState state, string key) =>
        state.CommonSoundBank?.PlaySe(key, 0f, 0f);

    /// <summary>Turns a character to face a yaw about the vertical axis in its own space, keeping its pitch and roll parts.</summary>
    public static void FaceYaw(Transform target, float degrees)
    {
        var q = target.localRotation;
        target.localRotation = new Quaternion(q.x, 0f, q.z, q.w);
        target.Rotate(Vector3.up, degrees, Space.Self);
    }
}
