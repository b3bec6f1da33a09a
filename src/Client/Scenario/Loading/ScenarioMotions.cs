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
    const float Slide = 160f;
    const float Seconds = 0.4f;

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

    static AnimationClip Quake()
    {
        var clip = new AnimationClip { length = 0.6f };
        var keys = new List<Keyframe>();
        for (var i = 0; i <= 12; i++)
            keys.Add(new Keyframe(i * 0.05f, i == 12 ? 0f : (i % 2 == 0 ? 1f : -1f) * (12f - i) * 2f));
        clip.SetCurve("", "localPosition.x", new Curve(keys.ToArray()));
        return clip;
    }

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
        clip.SetCurve(Model, "localPosition.x", Curve.EaseInOut(0f, from, Seconds, 0f));
        clip.SetCurve(Model, "alpha", Curve.Linear(0f, 0f, Seconds, 1f), typeof(CanvasGroup));
        return clip;
    }

    static AnimationClip Leave(float to)
    {
        var clip = new AnimationClip { length = Seconds };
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
        for (var i = 0; i <= 8; i++)
            keys.Add(new Keyframe(i * 0.05f, i % 2 == 0 ? 0f : (i % 4 == 1 ? 14f : -14f)));
        clip.SetCurve(Model, "localPosition.x", new Curve(keys.ToArray()));
        return clip;
    }
}
