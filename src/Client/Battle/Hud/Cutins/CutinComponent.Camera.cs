using Corvel.Tessaly.Animation;
using Engine;

// The camera path of a cut-in, its return, and hiding the rest of the field meanwhile.
public partial class CutinComponent
{
    private VirtualCamera MainCamera => Battle.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN);

    // Without a rendering pipeline (a character staged on its own) the main virtual camera's own camera stands in.
    private Camera MainRenderCamera =>
        Battle.VirtualCameraManager.manager?.GetCamera(CameraRenderingPipeline.CameraType.MAIN)
        ?? (MainCamera ? MainCamera.camera : null);

    private Transform ControlledPlayer => Battle.Player ? Battle.Player.transform : transform;

    /// <summary>Starts a camera path at the controlled player's pose and saves what the return puts back.</summary>
    private void StartCameraPath(CameraCurveObject curve)
    {
        mCutinCameraPos = ControlledPlayer.position;
        mCutinCameraQuat = ControlledPlayer.rotation;
        // Both managers report a camera they do not hold, and the path goes on without it.
        Battle.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
        {
            mOrgCameraPos = camera.transform.position;
            camera.enabled = false;
        });
        PlaceCamera(curve, 0f);
        var pipeline = Battle.VirtualCameraManager.manager;
        if (pipeline != null)
            pipeline.Camera(CameraRenderingPipeline.CameraType.MAIN, SaveAndFitFOV);
        else
            SaveAndFitFOV(MainRenderCamera);

        void SaveAndFitFOV(Camera render)
        {
            mOrgCameraFOV = render.fieldOfView;
            if (curve != null && curve.CameraFOV > 0f)
                render.fieldOfView = FittedFOV(render, curve.CameraFOV);
        }
    }

    // The manager reports a main camera it does not hold; the staging goes on without it.
    private void SetMainCameraEnabled(bool enabled) =>
        Battle.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera => camera.enabled = enabled);

    private static float FittedFOV(Camera render, float fov)
    {
        var fitter = render.GetComponent<CameraAspectFitter>();
        return fitter ? fitter.GetCalcCameraFOV(fov) : fov;
    }

    private void PlaceCamera(CameraCurveObject curve, float time)
    {
        var camera = MainCamera;
        // Without a main camera the path goes on unseen; a character whose motion set has no camera for the skill's
        // kind gives its rare-weapon or finest-arts cut-in no curve, and the camera holds its pose until the return.
        if (!camera || curve == null)
            return;
        var (position, rotation) = curve.Evaluate(time, mCutinCameraPos, mCutinCameraQuat);
        camera.transform.SetPositionAndRotation(position, rotation);
    }

    // A path whose position curve has no key is a fault of its tuning: it ends on its first update.
    private static float CurveLength(CameraCurveObject curve) =>
        curve != null && curve.PositionX.length > 0 ? curve.PositionX[curve.PositionX.length - 1].time : 0f;

    // The finest arts also put out the map's effects and the hidden characters' particles for the flight.
    private void CameraPathStep(
        CutinParameter track,
        float deltaTime,
        float startFrame,
        CameraCurveObject curve,
        bool finestArts = false
    )
    {
        track.Elapsed += deltaTime;
        var start = CutinFrames.Seconds(startFrame);
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT when track.Elapsed >= start:
                if (finestArts)
                    Battle.CullingManager.CurrentEffectDisable = true;
                StartCameraPath(curve);
                HideField(finestArts);
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                var maxTime = CurveLength(curve);
                if (track.Elapsed >= maxTime + start)
                {
                    PlaceCamera(curve, maxTime);
                    track.Step = EStep.END;
                }
                else if (track.Elapsed > start)
                    PlaceCamera(curve, track.Elapsed - start);
                break;
        }
    }

    private void ReturnCameraStep(
        CutinParameter track,
        float deltaTime,
        float frame,
        float duration,
        Curve curve,
        bool finestArts = false
    ) =>
        track.RunTimed(
            deltaTime,
            frame,
            duration,
            () =>
            {
                ShowField(finestArts);
                if (finestArts)
                    Battle.CullingManager.CurrentEffectDisable = false;
            },
            t =>
            {
                var camera = MainCamera;
                // A battle without a main camera returns nothing; the step still ends and hands the view back.
                if (!camera)
                    return;
                var position = Vector3.Lerp(camera.transform.position, mOrgCameraPos, curve.Evaluate(t));
                camera.transform.position = position;
                camera.transform.LookAt(ControlledPlayer.position, Vector3.up);
            },
            () =>
            {
                Battle.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
                {
                    camera.transform.position = mOrgCameraPos;
                    camera.enabled = true;
                });
                var pipeline = Battle.VirtualCameraManager.manager;
                if (pipeline != null)
                    pipeline.Camera(CameraRenderingPipeline.CameraType.MAIN, render =>
                        render.fieldOfView = mOrgCameraFOV
                    );
                else if (MainRenderCamera is { } render && render)
                    render.fieldOfView = mOrgCameraFOV;
            }
        );

    private void ClearHiddenLists()
    {
        mActiveEnemyList.Clear();
        mActiveNPCList.Clear();
        mActiveTargetMarkerList.Clear();
        mActiveNaviCursorList.Clear();
    }

    /// <summary>Hides target markers and navigation cursors, then the active enemies (non-bosses first) and the active NPC allies.</summary>
    private void HideField(bool particlesOff = false)
    {
        ClearHiddenLists();
        mActiveTargetMarkerList.AddRange(Battle.enemyManager.GetActiveTargetMarker());
        foreach (var marker in mActiveTargetMarkerList)
            marker.Active = false;
        mActiveNaviCursorList.AddRange(Battle.partyManager.GetActiveNaviCursor());
        foreach (var cursor in mActiveNaviCursorList)
            cursor.Active = false;
        mActiveEnemyList.AddRange(Battle.enemyManager.CreateActiveZakoList());
        mActiveEnemyList.AddRange(Battle.enemyManager.CreateActiveBossList());
        foreach (var enemy in mActiveEnemyList)
        {
            if (particlesOff)
                enemy.AllParticleRendererEnabled(false);
            enemy.sceneObject.SetActive(false);
        }
        mActiveNPCList.AddRange(Battle.partyManager.CreateActiveNPCList());
        foreach (var npc in mActiveNPCList)
        {
            if (particlesOff)
                npc.AllParticleRendererEnabled(false);
            npc.sceneObject.SetActive(false);
        }
    }

    // A character, marker or cursor removed from the battle while the field was hidden has nothing to show again.
    private void ShowField(bool particlesOn = false)
    {
        foreach (var enemy in mActiveEnemyList.Where(e => e))
        {
            if (particlesOn)
                enemy.AllParticleRendererEnabled(true);
            enemy.sceneObject.SetActive(true);
        }
        foreach (var npc in mActiveNPCList.Where(p => p))
        {
            if (particlesOn)
                npc.AllParticleRendererEnabled(true);
            npc.sceneObject.SetActive(true);
        }
        foreach (var marker in mActiveTargetMarkerList.Where(m => m))
            marker.Active = true;
        foreach (var cursor in mActiveNaviCursorList.Where(c => c))
            cursor.Active = true;
    }
}
