using System;
using Corvel.Tessaly.Animation;
using Engine;

// The camera flight of the boss scenes, relative to the boss and scaled by its size.
public partial class BossAppearComponent
{
    private VirtualCamera MainCamera => State.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN);

    /// <summary>
    /// The whole curve plays between its start frame and its own length, both counted from the scene's start. At its
    /// end the appearance holds the last pose; the death hands the view back to the virtual camera.
    /// </summary>
    private void CameraStep(CutinParameter track, float deltaTime, float startFrame, CameraCurveObject curve, bool hold)
    {
        track.Elapsed += deltaTime;
        var start = CutinFrames.Seconds(startFrame);
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT when track.Elapsed >= start:
                mCutinCameraPos = transform.position;
                mCutinCameraQuat = transform.rotation;
                var camera = MainCamera;
                if (camera)
                    camera.enabled = false;
                PlaceCamera(curve, 0f);
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                var maxTime = CurveLength(curve);
                var endFrame = maxTime / CutinFrames.FrameSeconds;
                var endTime = CutinFrames.Seconds(endFrame);
                if (track.Elapsed > start && track.Elapsed <= endTime && endFrame > startFrame)
                {
                    var t =
                        maxTime * Mathf.Clamp01((track.Elapsed - start) / CutinFrames.Seconds(endFrame - startFrame));
                    PlaceCamera(curve, t);
                }
                else if (track.Elapsed >= endTime || endFrame <= startFrame)
                {
                    if (hold)
                        PlaceCamera(curve, maxTime);
                    else if (MainCamera)
                        MainCamera.enabled = true;
                    track.Step = EStep.END;
                }
                break;
        }
    }

    private static float CurveLength(CameraCurveObject curve) =>
        curve != null && curve.PositionX.length > 0 ? curve.PositionX[curve.PositionX.length - 1].time : 0f;

    // The curve's offsets grow with the boss: a boss twice a hero's size keeps the camera twice as far.
    private void PlaceCamera(CameraCurveObject curve, float time)
    {
        var camera = MainCamera;
        if (!camera)
            return;
        var scale = transform.localScale;
        var offset = curve.EvaluatePosition(time);
        offset = new Vector3(offset.x * scale.x, offset.y * scale.y, offset.z * scale.z);
        camera.transform.SetPositionAndRotation(
            mCutinCameraPos + mCutinCameraQuat * offset,
            mCutinCameraQuat * curve.EvaluateRotation(time)
        );
    }

    private void SaveFieldOfView(CameraCurveObject curve) =>
        OnMainRenderCamera(render =>
        {
            mOrgCameraFOV = render.fieldOfView;
            if (curve != null && curve.CameraFOV > 0f)
            {
                var fitter = render.GetComponent<CameraAspectFitter>();
                render.fieldOfView = fitter ? fitter.GetCalcCameraFOV(curve.CameraFOV) : curve.CameraFOV;
            }
        });

    private void RestoreFieldOfView() => OnMainRenderCamera(render => render.fieldOfView = mOrgCameraFOV);

    // The pipeline reports a camera it does not hold and the scene goes on without it; with no pipeline at all (a boss
    // staged on its own) the main virtual camera's own camera stands in.
    private void OnMainRenderCamera(Action<Camera> action)
    {
        var pipeline = State.VirtualCameraManager.manager;
        if (pipeline != null)
        {
            pipeline.Camera(CameraRenderingPipeline.CameraType.MAIN, render => action(render));
            return;
        }
        var camera = MainCamera;
        if (camera && camera.camera)
            action(camera.camera);
    }

    private void SetCutinCameraActive(bool active) =>
        State.VirtualCameraManager.manager?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
            camera.sceneObject.SetActive(active)
        );
}
