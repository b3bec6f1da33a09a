/*
 * Builds short animation clips in code from the motion names that scripts use. Three lookups
 * divide the names by target: a portrait's "model" child, the stage root, and an effect object
 * itself. A lookup picks a builder, which makes a new clip on each call, sets its length and lays
 * curves over position, scale or alpha; no state is kept between calls. Times are in seconds, and
 * the last key of a curve should match the clip's length unless the value is meant to settle
 * earlier, as the opening fades do.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// The character motions scripts name ("in_left", "out_fade", "jump" ...), made here as clips over a portrait's
/// "model" child: its offset and its fade. An unknown name has no clip.
/// </summary>
public static class ScenarioMotions
{
    const string Model = "model";
    /// <summary>
    /// The sideways distance of the slides, in local position units: "in_left" starts at x = -160
    /// and ends at 0.
    /// </summary>
    const float Slide = 160f;
    const float Seconds = 0.4f;

    /// <summary>
    /// The sign of the offset gives the side, and an offset of 0 leaves only the fade.
    /// </summary>
    public static AnimationClip Find(string name) =>
        name switch
        {
            "in_left" => Enter(-Slide),
            "in_right" => Enter(Slide),
            "in_fade" => Enter(0f),
            "out_left" => Leave(-Slide),
            "out_right" => Leave(Slide),
            "out_fade" => Leave(0f),
            "jump" => Hop(),
            "nod" => Nod(),
            "shake" => Shake(),
            _ => null,
        };

    /// <summary>The motions of the whole stage ("quake", "zoom_in", "zoom_out"), over the stage root itself.</summary>
    public static AnimationClip FindStage(string name) =>
        name switch
        {
            "quake" => Quake(),
            "zoom_in" => Zoom(1f, 1.12f),
            "zoom_out" => Zoom(1.12f, 1f),
            _ => null,
        };

    /// <summary>
    /// The motions of effects, stills, cut-in frames and item frames, over the effect object itself: its scale and
    /// its fade. The still's opening holds on a "pause" key until the script resumes it.
    /// </summary>
    public static AnimationClip FindEffect(string name) =>
        name switch
        {
            "still_open" => StillOpen(),
            "still_close" => FadeOut(0.4f, 1f),
            "sparkle_burst" => Burst(),
            "fireflies_drift" => Drift(),
            "fireflies_fade" => FadeOut(0.8f, 1f),
            "cutin_open" => Open(),
            "cutin_close" => Close(),
            "item_pop" => Pop(),
            "item_fade" => FadeOut(0.35f, 0.8f),
            _ => null,
        };

    const string Alpha = "alpha";
    /// <summary>
    /// The still's fade end, its full-size key and its pause event share this time. It must stay
    /// below 1, the time of the next scale key, or the keys fall out of order.
    /// </summary>
    const float PauseAt = 0.6f;

    /// <summary>
    /// The empty path aims at the animated object itself rather than a child, and the alpha belongs
    /// to its CanvasGroup.
    /// </summary>
    static void Fade(AnimationClip clip, Curve curve) => clip.SetCurve("", Alpha, curve, typeof(CanvasGroup));

    /// <summary>
    /// Width and height share one curve so the picture keeps its proportions; the z scale is left
    /// alone.
    /// </summary>
    static void Size(AnimationClip clip, Curve curve)
    {
        clip.SetCurve("", "localScale.x", curve);
        clip.SetCurve("", "localScale.y", curve);
    }

    static AnimationClip StillOpen()
    {
        // The pause at 0.6 falls when the still is fully opaque and at scale 1, so it holds on a
        // finished picture. The other 0.8 seconds, a slight swell to 1.03 and back, play after the
        // script resumes it.
        var clip = new AnimationClip { length = 1.4f };
        Fade(clip, Curve.Linear(0f, 0f, PauseAt, 1f));
        Size(
            clip,
            new Curve(
                new Keyframe(0f, 0.92f),
                new Keyframe(PauseAt, 1f),
                new Keyframe(1f, 1.03f),
                new Keyframe(1.4f, 1f)
            )
        );
        clip.AddEvent(
            new AnimationEvent
            {
                time = PauseAt,
                functionName = "Send",
                stringParameter = "pause",
            }
        );
        return clip;
    }

    /// <summary>
    /// The scale always starts at 1 and eases to endScale as the alpha falls to 0. With endScale 1
    /// the size does not change, while "item_fade" shrinks to 0.8 in 0.35 seconds.
    /// </summary>
    static AnimationClip FadeOut(float seconds, float endScale)
    {
        var clip = new AnimationClip { length = seconds };
        Fade(clip, Curve.Linear(0f, 1f, seconds, 0f));
        Size(clip, Curve.EaseInOut(0f, 1f, seconds, endScale));
        return clip;
    }

    static AnimationClip Burst()
    {
        var clip = new AnimationClip { length = 0.9f };
        // The burst flashes up in 0.15 seconds and fades over the remaining 0.75 while it grows
        // from 0.4 to 1.3, so it ends invisible and needs no closing motion.
        Fade(clip, new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.9f, 0f)));
        Size(clip, Curve.EaseInOut(0f, 0.4f, 0.9f, 1.3f));
        return clip;
    }

    static AnimationClip Drift()
    {
        // The clip loops, so both position curves end on the value they start with; otherwise the
        // effect would jump every 4 seconds.
        var clip = new AnimationClip { length = 4f, loop = true };
        clip.SetCurve(
            "",
            "localPosition.y",
            new Curve(new Keyframe(0f, 0f), new Keyframe(2f, 24f), new Keyframe(4f, 0f))
        );
        clip.SetCurve(
            "",
            "localPosition.x",
            new Curve(new Keyframe(0f, 0f), new Keyframe(2f, -12f), new Keyframe(4f, 0f))
        );
        // A flat curve that holds the alpha at 1 for the whole loop, so an effect whose alpha was
        // lower is shown in full.
        Fade(clip, Curve.Linear(0f, 1f, 4f, 1f));
        return clip;
    }

    static AnimationClip Open()
    {
        var clip = new AnimationClip { length = 0.3f };
        Fade(clip, Curve.Linear(0f, 0f, 0.15f, 1f));
        // Only the height moves: the frame unfolds from a flat line, overshoots to 1.08 at 0.22
        // seconds and settles at 1. The fade is already complete at 0.15.
        clip.SetCurve(
            "",
            "localScale.y",
            new Curve(new Keyframe(0f, 0f), new Keyframe(0.22f, 1.08f), new Keyframe(0.3f, 1f))
        );
        return clip;
    }

    static AnimationClip Close()
    {
        var clip = new AnimationClip { length = 0.25f };
        Fade(clip, Curve.Linear(0f, 1f, 0.25f, 0f));
        // The reverse of the opening without the overshoot: the frame folds back to height 0, the
        // value from which the opening starts.
        clip.SetCurve("", "localScale.y", Curve.EaseInOut(0f, 1f, 0.25f, 0f));
        return clip;
    }

    static AnimationClip Pop()
    {
        var clip = new AnimationClip { length = 0.4f };
        Fade(clip, Curve.Linear(0f, 0f, 0.2f, 1f));
        // The item grows from nothing past its size, to 1.12 at 0.28 seconds, and settles at 1 by
        // 0.4.
        Size(clip, new Curve(new Keyframe(0f, 0f), new Keyframe(0.28f, 1.12f), new Keyframe(0.4f, 1f)));
        return clip;
    }

    static AnimationClip Quake()
    {
        var clip = new AnimationClip { length = 0.6f };
        var keys = new List<Keyframe>();
        // Thirteen keys 0.05 seconds apart fill the 0.6 seconds. The sign alternates and the swing
        // shrinks by 2 each time: 24, -22, 20 and so on to -2, then 0, so the stage comes to rest
        // at x = 0.
        for (var i = 0; i <= 12; i++)
            keys.Add(new Keyframe(i * 0.05f, i == 12 ? 0f : (i % 2 == 0 ? 1f : -1f) * (12f - i) * 2f));
        clip.SetCurve("", "localPosition.x", new Curve(keys.ToArray()));
        return clip;
    }

    /// <summary>
    /// "zoom_out" starts at 1.12, where "zoom_in" ends, so the two join without a jump when played
    /// in that order. Changing one of these values means changing the other.
    /// </summary>
    static AnimationClip Zoom(float from, float to)
    {
        var clip = new AnimationClip { length = 1.2f };
        clip.SetCurve("", "localScale.x", Curve.EaseInOut(0f, from, 1.2f, to));
        clip.SetCurve("", "localScale.y", Curve.EaseInOut(0f, from, 1.2f, to));
        return clip;
    }

    static AnimationClip Enter(float from)
    {
        var clip = new AnimationClip { length = Seconds };
        // The curve moves the child, not the portrait's root, so the place the root has on the
        // stage is untouched. With from = 0 the curve is flat and holds the model at the centre,
        // even if an earlier exit left it to one side.
        clip.SetCurve(Model, "localPosition.x", Curve.EaseInOut(0f, from, Seconds, 0f));
        clip.SetCurve(Model, "alpha", Curve.Linear(0f, 0f, Seconds, 1f), typeof(CanvasGroup));
        return clip;
    }

    static AnimationClip Leave(float to)
    {
        var clip = new AnimationClip { length = Seconds };
        // The model ends at the offset with alpha 0; an entrance brings both back, since its
        // curves end at x = 0 and alpha 1.
        clip.SetCurve(Model, "localPosition.x", Curve.EaseInOut(0f, 0f, Seconds, to));
        clip.SetCurve(Model, "alpha", Curve.Linear(0f, 1f, Seconds, 0f), typeof(CanvasGroup));
        return clip;
    }

    static AnimationClip Hop()
    {
        var clip = new AnimationClip { length = 0.36f };
        clip.SetCurve(
            Model,
            "localPosition.y",
            new Curve(
                new Keyframe(0f, 0f),
                new Keyframe(0.12f, 36f),
                new Keyframe(0.24f, 0f),
                new Keyframe(0.3f, 10f),
                new Keyframe(0.36f, 0f)
            )
        );
        return clip;
    }

    static AnimationClip Nod()
    {
        var clip = new AnimationClip { length = 0.4f };
        clip.SetCurve(
            Model,
            "localPosition.y",
            new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, -18f), new Keyframe(0.4f, 0f))
        );
        return clip;
    }

    static AnimationClip Shake()
    {
        var clip = new AnimationClip { length = 0.4f };
        var keys = new List<Keyframe>();
        // Nine keys 0.05 seconds apart fill the 0.4 seconds. Even keys are 0, keys 1 and 5 give
        // 14, and keys 3 and 7 give -14, so the model swings to both sides twice and starts and
        // ends at rest.
        for (var i = 0; i <= 8; i++)
            keys.Add(new Keyframe(i * 0.05f, i % 2 == 0 ? 0f : (i % 4 == 1 ? 14f : -14f)));
        clip.SetCurve(Model, "localPosition.x", new Curve(keys.ToArray()));
        return clip;
    }
}
