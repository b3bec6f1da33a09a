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
