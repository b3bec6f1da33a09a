using System;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Moves, rotates and scales its object around its waking pose along sine waves with random phases, and can go
/// back to a rest pose. The phase clock runs slower than real time when frames run long.
/// </summary>
public class SineAnimation : Behaviour
{
    /// <summary>A range of seconds that a phase offset is drawn from, both ends included.</summary>
    [Serializable]
    public struct Range
    {
        public float min;
        public float max;
    }

    public Vector3 m_translateOffset;
    public Vector3 m_translateTimeCoef;
    public Range m_translateTimeStartRange;
    public Vector3 m_rotateOffset;
    public Vector3 m_rotateTimeCoef;
    public Range m_rotateTimeStartRange;
    public Vector3 m_scaleOffset;
    public Vector3 m_scaleTimeCoef;
    public Range m_scaleTimeStartRange;
    public bool m_isResetTransform;
    public float m_resetDuration = 0.5f;
    public float m_updateTime = 0.01666f;
    public float m_timeRad = 6.2831855f;
    private Vector3 m_awakePosition;
    private Quaternion m_awakeRotation;
    private Vector3 m_awakeScale;
    private float m_translateTimeOffset;
    private float m_rotateTimeOffset;
    private float m_scaleTimeOffset;
    private Drawable m_renderer;
    private bool m_isReseted;
    private float m_currentTime;

    // The tweens of the last eased reset, so that a new reset replaces them instead of fighting them.
    private readonly List<Tween> resetTweens = [];

    /// <summary>The phase offsets are drawn from this source; the game seeds it.</summary>
    public static RandomSource random = RandomSource.shared;

    public float currentTime => m_currentTime;

    /// <summary>The pose the object woke in, around which it moves.</summary>
    public Vector3 awakePosition => m_awakePosition;

    public Quaternion awakeRotation => m_awakeRotation;

    public Vector3 awakeScale => m_awakeScale;

    protected override void Awake()
    {
        m_awakePosition = transform.localPosition;
        m_awakeRotation = transform.localRotation;
        m_awakeScale = transform.localScale;
        m_translateTimeOffset = Draw(m_translateTimeStartRange);
        m_rotateTimeOffset = Draw(m_rotateTimeStartRange);
        m_scaleTimeOffset = Draw(m_scaleTimeStartRange);
        m_currentTime = 0f;
        m_renderer = GetComponent<Drawable>();
    }

    private static float Draw(Range range) => random.Range(range.min, range.max);

    protected override void Update()
    {
        // A hidden object holds its pose and its clock.
        if (m_renderer && !m_renderer.enabled)
            return;
        if (m_isResetTransform)
        {
            if (!m_isReseted)
            {
                m_isReseted = true;
                ResetTransform(m_resetDuration, false);
            }
            return;
        }
        m_isReseted = false;
        Advance(Time.deltaTime);
        transform.localPosition =
            m_translateTimeCoef == Vector3.zero
                ? m_awakePosition
                : m_awakePosition + Wave(m_currentTime + m_translateTimeOffset, m_translateTimeCoef, m_translateOffset);
        transform.localRotation =
            m_rotateTimeCoef == Vector3.zero
                ? m_awakeRotation
                : m_awakeRotation
                    * Quaternion.Euler(Wave(m_currentTime + m_rotateTimeOffset, m_rotateTimeCoef, m_rotateOffset));
        transform.localScale =
            m_scaleTimeCoef == Vector3.zero
                ? m_awakeScale
                : m_awakeScale + Wave(m_currentTime + m_scaleTimeOffset, m_scaleTimeCoef, m_scaleOffset);
    }

    /// <summary>A frame of no length (a paused game) leaves the clock where it is instead of making it infinite.</summary>
    private void Advance(float frameTime)
    {
        if (frameTime <= 0f)
            return;
        m_currentTime += m_updateTime * (m_updateTime / frameTime);
    }

    private Vector3 Wave(float t, Vector3 period, Vector3 amplitude) =>
        new(
            Component(t, period.x, amplitude.x),
            Component(t, period.y, amplitude.y),
            Component(t, period.z, amplitude.z)
        );

    private float Component(float t, float period, float amplitude) =>
        amplitude * MathF.Sin(period > 0f ? t / period * m_timeRad : 0f);

    /// <summary>
    /// Goes to the waking pose, or to the origin pose, at once or eased over the duration. The eased way runs as
    /// tweens of its own, which step after every update of the frame: asked for while the waves run, it carries the
    /// object to the pose over the waves until it ends.
    /// </summary>
    public void ResetTransform(float duration = 0f, bool isAwakeTransform = true)
    {
        var position = isAwakeTransform ? m_awakePosition : Vector3.zero;
        var rotation = isAwakeTransform ? m_awakeRotation : Quaternion.identity;
        var scale = isAwakeTransform ? m_awakeScale : Vector3.one;
        CancelResetTweens();
        if (duration <= 0f)
        {
            transform.localPosition = position;
            transform.localRotation = rotation;
            transform.localScale = scale;
            return;
        }
        var target = transform;
        var startRotation = target.localRotation;
        resetTweens.Add(Tweens.MoveLocal(target, position, duration).SetEase(InOutQuad));
        // The engine's Euler tween turns through the angles as they read (a tilt of -5° read as 355° would spin
        // nearly a full turn back), so the rotation eases the short way between the two rotations instead.
        resetTweens.Add(
            Tweens
                .Alpha(
                    () => 0f,
                    t => target.localRotation = Quaternion.SlerpUnclamped(startRotation, rotation, t),
                    1f,
                    duration,
                    target
                )
                .SetEase(InOutQuad)
        );
        resetTweens.Add(Tweens.Scale(target, scale, duration).SetEase(InQuad));
    }

    private static float InOutQuad(float t) => Easing.InOutQuad(t, 1f);

    private static float InQuad(float t) => Easing.InQuad(t, 1f);

    private void CancelResetTweens()
    {
        foreach (var tween in resetTweens)
            Tweens.Cancel(tween.id);
        resetTweens.Clear();
    }

    protected override void OnDestroy() => CancelResetTweens();

    public void CopyFrom(SineAnimation other)
    {
        m_translateOffset = other.m_translateOffset;
        m_translateTimeCoef = other.m_translateTimeCoef;
        m_translateTimeStartRange = other.m_translateTimeStartRange;
        m_rotateOffset = other.m_rotateOffset;
        m_rotateTimeCoef = other.m_rotateTimeCoef;
        m_rotateTimeStartRange = other.m_rotateTimeStartRange;
        m_scaleOffset = other.m_scaleOffset;
        m_scaleTimeCoef = other.m_scaleTimeCoef;
        m_scaleTimeStartRange = other.m_scaleTimeStartRange;
        m_isResetTransform = other.m_isResetTransform;
        m_resetDuration = other.m_resetDuration;
    }
}
