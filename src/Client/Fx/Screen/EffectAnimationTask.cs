/*
 * Runs a single timed shake or flash that EffectManager queues and then updates each frame or when
 * it forces an end. Update adds the frame time, waits out the delay, then hands each step to
 * StepShake or StepFlash, which write to the manager's shakeCamera or fakeScreen if there is one.
 * Once Elapsed reaches Duration, it clears the screen colour and sets finished, by which the
 * manager drops the task.
 */
using Engine;

namespace Corvel.Effect;

/// <summary>One running camera shake or screen flash: it waits out its delay, then steps until its duration.</summary>
public class EffectAnimationTask
{
    public enum Kind
    {
        Shake,
        Flash,
    }

    public const float COEF_SHAKE_POWER = 0.35f;
    public const float COEF_SHAKE_POWER_FORWARD = 2f;

    /// <summary>Steps further apart than this keep the stored shake direction instead of drawing a new one.</summary>
    private const float StaleGap = 0.06666667f;
    /// <summary>
    /// FreshOffset splits this range at 250, 500 and 750, so changing it alone would skew the four
    /// directions.
    /// </summary>
    private const int DirectionDraws = 1000;

    public float Delay;
    public float Duration;
    /// <summary>
    /// Counts from the value given by the requester until the delay has passed, and from the
    /// effect's start after that.
    /// </summary>
    public float Elapsed;
    public Kind ParameterType;
    /// <summary>
    /// Must be a ShakeParam for Kind.Shake and a FlashParam otherwise, because Update casts it by
    /// ParameterType.
    /// </summary>
    public object Opaque;
    public bool ready;
    public bool finished;
    public Vector3 orig_position;
    public Color orig_color = new(0f, 0f, 0f, 0f);
    public Vector3 nextShakeDir;
    public float last_calculate_time;
    public bool first_time;

    /// <summary>Advances by one engine frame; true once the task has finished.</summary>
    public bool Update(EffectManager manager, BasicControllerState context)
    {
        Elapsed += Time.deltaTime;
        if (!ready)
        {
            if (Elapsed > Delay)
            {
                ready = true;
                if (ParameterType == Kind.Flash && manager.fakeScreen != null)
                    orig_color = new Color(0f, 0f, 0f, 0f);
                first_time = true;
                // Keeps the overshoot: with Delay 0.5 and Elapsed 0.52, the effect starts at 0.02
                // rather than zero.
                if (Delay > 0f)
                {
                    Log.Info("clear delay");
                    Elapsed -= Delay;
                }
            }
            if (!ready)
                return false;
        }
        // Before the controlled player is placed (a staged battle's first frames) no cut-in can be running.
        var inCutin = context?.Player != null && context.Player.IsCutinWorking();
        // A cut-in suppresses only the drawing; Elapsed has already advanced, so a task can run
        // out unseen.
        if (!inCutin)
        {
            if (ParameterType == Kind.Shake)
                StepShake(manager, (ShakeParam)Opaque);
            else
                StepFlash(manager, (FlashParam)Opaque);
        }
        if (Elapsed < Duration)
            return false;
        // Needed for a flash that ends during a cut-in, when StepFlash is not called to clear its
        // colour.
        if (manager.fakeScreen != null)
            manager.fakeScreen.SetColor(new Color32(0, 0, 0, 0));
        finished = true;
        return true;
    }

    private void StepFlash(EffectManager manager, FlashParam flash)
    {
        // A flash asset saved without its curve shows its colour at full strength rather than failing every frame.
        var t = Mathf.Clamp01(flash.Value?.Evaluate(Elapsed / Duration) ?? 1f);
        var target = flash.Color;
        var color = new Color32(
            Channel(orig_color.r, target.r, t),
            Channel(orig_color.g, target.g, t),
            Channel(orig_color.b, target.b, t),
            Channel(orig_color.a, target.a, t)
        );
        if (manager.fakeScreen == null)
            return;
        manager.fakeScreen.SetColor(color);
        if (Elapsed >= Duration)
            manager.fakeScreen.SetColor(new Color32(0, 0, 0, 0));
    }

    // Both ends in 0..255, the target truncated first, the blend truncated again.
    private static byte Channel(float from, float to, float t)
    {
        // From 0 to 0.5 at t 0.5, end is 127 and the result is 63.
        var start = from * 255f;
        var end = (float)(int)(to * 255f);
        return (byte)(int)(start + (end - start) * t);
    }

    private void StepShake(EffectManager manager, ShakeParam shake)
    {
        float amplitude;
        if (shake.Value != null)
            amplitude = shake.Value.Evaluate(Elapsed / Duration) * shake.Multiply * COEF_SHAKE_POWER;
        else
        {
            // Falls from 1 to 0, giving an amplitude of about 0.76 at the start and 0 at the end.
            // Multiply and COEF_SHAKE_POWER play no part here.
            var s = (Duration - Elapsed) / Duration;
            amplitude = MathF.Exp(-0.1f * s) * MathF.Sin(s);
        }
        var v = Mathf.Clamp01(amplitude);
        // The first step is never stale, as it has no earlier step to measure from. Stale steps
        // leave last_calculate_time alone, so the gap keeps growing and later steps are stale too.
        bool stale;
        if (first_time)
        {
            first_time = false;
            stale = false;
        }
        else
            stale = Elapsed - last_calculate_time > StaleGap;
        var (offset, distance) = stale ? StaleOffset(shake.Type, v) : FreshOffset(manager, shake.Type, v);
        if (!stale)
            last_calculate_time = Elapsed;
        if (manager.shakeCamera == null)
            return;
        manager.shakeCamera.SetShakePosition(offset);
        manager.shakeCamera.SetShakeDistance(distance);
    }

    private (Vector3 offset, float distance) FreshOffset(EffectManager manager, ShakeParam.ShakeType type, float v)
    {
        switch (type)
        {
            case ShakeParam.ShakeType.Random:
                // Each fresh random step takes one draw from the manager's seeded source; an extra
                // draw would shift the later directions.
                var r = manager.random.Range(0, DirectionDraws);
                if (r < 250)
                    return Fresh(new Vector3(v, 0f, 0f), new Vector3(-1f, 0f, 0f));
                if (r < 500)
                    return Fresh(new Vector3(0f, 0f, v), new Vector3(0f, 0f, -1f));
                if (r < 750)
                    return Fresh(new Vector3(0.5f * v, 0f, -0.5f * v), new Vector3(-0.5f, 0f, 0.5f));
                return Fresh(new Vector3(0.5f * v, 0f, 0.5f * v), new Vector3(-0.5f, 0f, -0.5f));
            case ShakeParam.ShakeType.Vertical:
                return Fresh(new Vector3(0.5f * v, 0f, 0.5f * v), new Vector3(-0.5f, 0f, -0.5f));
            case ShakeParam.ShakeType.Horizontal:
                return Fresh(new Vector3(0.5f * v, 0f, -0.5f * v), new Vector3(-0.5f, 0f, 0.5f));
            // Changes the distance only and leaves nextShakeDir untouched; a stale step negates
            // the distance instead.
            case ShakeParam.ShakeType.Forward:
                return (Vector3.zero, COEF_SHAKE_POWER_FORWARD * v);
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    private (Vector3 offset, float distance) Fresh(Vector3 offset, Vector3 next)
    {
        // Stores the opposite direction without the amplitude, which StaleOffset applies later.
        // For Horizontal at v 0.4, the offset is (0.2, 0, -0.2), and a stale step at the same v
        // gives (-0.2, 0, 0.2).
        nextShakeDir = next;
        return (offset, 0f);
    }

    private (Vector3 offset, float distance) StaleOffset(ShakeParam.ShakeType type, float v) =>
        type switch
        {
            ShakeParam.ShakeType.Random or ShakeParam.ShakeType.Vertical or ShakeParam.ShakeType.Horizontal => (
                nextShakeDir * v,
                0f
            ),
            ShakeParam.ShakeType.Forward => (Vector3.zero, -COEF_SHAKE_POWER_FORWARD * v),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
