/*
 * Builds looping and one-shot clips from code-made curves and hangs a two-state animator on a
 * figure's root. Attach gives the figure its own idle and wave clips plus the receiver for the
 * wave's end event. WalkClip stays outside the animator: Walker mixes it with IdleClip in a graph
 * of its own. Curves find their bones by path from the root, so the figure's child names must
 * match the paths below.
 */
using Engine;

namespace Scenarios.World;

/// <summary>The figures' motions as keyed clips on the shared skeleton: a breathing idle and a wave.</summary>
public static class FigureMotions
{
    public const string Idle = "Idle";
    public const string Wave = "Wave";
    public const string WaveTrigger = "WAVE";

    private const string Chest = "Hips/Chest";
    private const string Head = "Hips/Chest/Head";
    private const string ArmL = "Hips/Chest/ArmL";
    private const string ArmR = "Hips/Chest/ArmR";
    private const string LegL = "Hips/LegL";
    private const string LegR = "Hips/LegR";

    public static StateAnimator Attach(SceneObject root)
    {
        var animator = root.AddComponent<StateAnimator>();
        animator.states =
        [
            new AnimatorState { name = Idle, clip = IdleClip() },
            new AnimatorState { name = Wave, clip = WaveClip() },
        ];
        animator.defaultState = Idle;
        // The wave waits for the trigger and names no source state. The way back has no trigger
        // and waits for exitTime 1, one full pass of the clip.
        animator.transitions =
        [
            new AnimatorTransition { to = Wave, trigger = WaveTrigger },
            new AnimatorTransition
            {
                from = Wave,
                to = Idle,
                exitTime = 1f,
            },
        ];
        // The wave clip calls OnWaveEnd by name, so its receiver has to sit on the animated root.
        root.AddComponent<MotionEvents>();
        return animator;
    }

    /// <summary>A walk in place for the mixer: arms and legs swing, and the root moves forward 1.2 units a cycle.</summary>
    public static AnimationClip WalkClip()
    {
        // Each arm swings against the leg on its own side: a quarter into the cycle ArmL is at 30
        // and LegL at -28.
        var clip = Clip("Walk", 1f, loop: true);
        Swing(clip, ArmL, "localEulerAngles.x", 30f, 1f);
        Swing(clip, ArmR, "localEulerAngles.x", -30f, 1f);
        Swing(clip, LegL, "localEulerAngles.x", -28f, 1f);
        Swing(clip, LegR, "localEulerAngles.x", 28f, 1f);
        // Figures face -z, so forward is -z.
        clip.SetCurve("", "localPosition.z", Curve.Linear(0f, 0f, 1f, -1.2f));
        return clip;
    }

    public static AnimationClip IdleClip()
    {
        // The same 2.6 is passed to every swing below; a period that differed from the clip's
        // length would show a jump at the loop.
        var clip = Clip(Idle, 2.6f, loop: true);
        Swing(clip, Chest, "localScale.y", 0.02f, 2.6f, centre: 1f);
        Swing(clip, Chest, "localEulerAngles.x", 2f, 2.6f);
        Swing(clip, Head, "localEulerAngles.y", 10f, 2.6f);
        Swing(clip, ArmL, "localEulerAngles.x", 10f, 2.6f);
        Swing(clip, ArmR, "localEulerAngles.x", -10f, 2.6f);
        // The arms rest 8 degrees out from the body. The wave's lift starts and ends at the same 8
        // on ArmR, so changing one means changing the other.
        clip.SetCurve(ArmL, "localEulerAngles.z", Curve.Constant(0f, 2.6f, -8f));
        clip.SetCurve(ArmR, "localEulerAngles.z", Curve.Constant(0f, 2.6f, 8f));
        return clip;
    }

    // Anticipation, a quick lift, a shake, and a slower fall back.
    private static AnimationClip WaveClip()
    {
        var clip = Clip(Wave, 1.2f, loop: false);
        var lift = new Curve(
            new Keyframe(0f, 8f),
            new Keyframe(0.15f, 20f),
            new Keyframe(0.3f, 160f),
            new Keyframe(0.9f, 150f),
            new Keyframe(1.2f, 8f)
        );
        clip.SetCurve(ArmR, "localEulerAngles.z", lift);
        // The shake lies wholly between 0.3 and 0.9, while the lift holds the arm between 160 and
        // 150 degrees.
        var shake = new Curve(
            new Keyframe(0.3f, 0f),
            new Keyframe(0.45f, 20f),
            new Keyframe(0.6f, -20f),
            new Keyframe(0.75f, 20f),
            new Keyframe(0.9f, 0f)
        );
        clip.SetCurve(ArmR, "localEulerAngles.x", shake);
        clip.SetCurve(
            Head,
            "localEulerAngles.z",
            new Curve(new Keyframe(0f, 0f), new Keyframe(0.4f, -8f), new Keyframe(1.2f, 0f))
        );
        // The event sits on the clip's last moment, so a shorter clip needs an earlier event.
        clip.AddEvent(new AnimationEvent { time = 1.2f, functionName = nameof(MotionEvents.OnWaveEnd) });
        return clip;
    }

    private static AnimationClip Clip(string name, float length, bool loop)
    {
        var clip = Asset.Create<AnimationClip>();
        clip.name = name;
        clip.length = length;
        clip.loop = loop;
        return clip;
    }

    /// <summary>A sine-like swing of <paramref name="amplitude"/> about <paramref name="centre"/> over one period.</summary>
    private static void Swing(
        AnimationClip clip,
        string path,
        string property,
        float amplitude,
        float period,
        float centre = 0f
    )
    {
        // Nine keys sample one sine period in eighths. Key 2 falls at a quarter of the period with
        // centre + amplitude, key 6 at three quarters with centre - amplitude, and key 8 comes
        // back to the centre, which closes the loop.
        var curve = new Curve();
        for (var i = 0; i <= 8; i++)
        {
            var t = period * i / 8f;
            curve.AddKey(t, centre + amplitude * MathF.Sin(MathF.PI * 2f * i / 8f));
        }
        clip.SetCurve(path, property, curve);
    }
}
