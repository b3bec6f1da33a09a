using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Plays a camera path in fixed steps of <see cref="m_updateInterval"/>: each step puts the camera at the curves'
/// local pose at the step's time, several steps in a long frame, until the first step past the path's last key.
/// </summary>
public class CameraCurvePlayer : Behaviour
{
    public float m_updateInterval = 0.016666f;
    public float m_endTime;
    public float m_currentDeltaTime;

    /// <summary>Starts playing the path on this object.</summary>
    public void Play(Camera camera, CameraCurveObject curve) => StartRoutine(PlayCoroutine(camera, curve));

    /// <summary>The routine of <see cref="Play"/>, for a caller that runs it inside its own sequence.</summary>
    public IEnumerator<object> PlayCoroutine(Camera camera, CameraCurveObject curve)
    {
        var time = 0f;
        // A path with no keys ends after its first step.
        m_endTime = curve.PositionX.length > 0 ? curve.PositionX[curve.PositionX.length - 1].time : 0f;
        m_currentDeltaTime = m_updateInterval;
        camera.fieldOfView = curve.CameraFOV;
        var ended = false;
        while (!ended)
        {
            if (m_currentDeltaTime < m_updateInterval)
            {
                m_currentDeltaTime += Time.deltaTime;
                yield return null;
                continue;
            }
            time += m_updateInterval;
            m_currentDeltaTime -= m_updateInterval;
            camera.transform.localPosition = curve.EvaluatePosition(time);
            camera.transform.localRotation = curve.EvaluateRotation(time);
            ended = m_endTime < time;
        }
    }
}
