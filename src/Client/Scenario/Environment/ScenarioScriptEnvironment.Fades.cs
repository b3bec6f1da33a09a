using Engine;

public partial class ScenarioScriptEnvironment
{
    public const float FadeInSeconds = 1.5f;
    public const float FadeOutSeconds = 0.5f;
    const int DuplicateEventFrames = 5;

    /// <summary>The opening fade is over; the first call after it hands the white screen back, cleared.</summary>
    public bool Ready()
    {
        if (fadein < FadeInSeconds)
            return false;
        if (hoge)
            return true;
        var white = uiView.GetWhiteScreen();
        white.color = new Color(0f, 0f, 0f, 0f);
        white.color = Color.white;
        uiView.SetWhiteScreen(false);
        hoge = true;
        return true;
    }

    /// <summary>Skips the opening fade without touching the white screen.</summary>
    public bool SetReady()
    {
        hoge = true;
        fadein = FadeInSeconds;
        return true;
    }

    public void Fadein(float deltaTime)
    {
        fadein += deltaTime;
        uiView.GetWhiteScreen().color = new Color(0f, 0f, 0f, 1f - fadein / FadeInSeconds);
    }

    public void FadeOut(float deltaTime)
    {
        uiView.SetOverlay(true);
        fadeout += deltaTime;
        var alpha = ScenarioCommandBase.EasingFloat("linear", Mathf.Min(fadeout, FadeOutSeconds), FadeOutSeconds);
        uiView.GetOverlay().color = new Color(0f, 0f, 0f, alpha);
    }

    public bool FinishReady()
    {
        if (fadeout < FadeOutSeconds)
            return false;
        // A UI view built without a canvas group has no contents to hide.
        if (group)
            group.alpha = 0f;
        return true;
    }

    /// <summary>Takes the "pause" and "cue" keys of effect animations; keys closer than five frames are dropped.</summary>
    public void AnimationKeyEventHandler(AnimationEvent e)
    {
        var now = Time.frameCount;
        if (now < frameCount + DuplicateEventFrames)
        {
            Engine.Log.Warning("duplicated Animation Key Event received. ignore it:" + e.stringParameter);
            return;
        }
        Engine.Log.Info(e.functionName + " " + e.stringParameter + " " + now);
        var text = e.stringParameter;
        if (text.Length == 0)
        {
            frameCount = now;
            return;
        }
        switch (text.ToLowerInvariant())
        {
            case "pause":
                EffectKey = true;
                if (Still)
                    Still.Pause();
                else
                    Engine.Log.Warning("still is missing");
                frameCount = now;
                return;
            case "cue":
                EffectKey = true;
                frameCount = now;
                return;
            default:
                throw new System.Exception(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} didn't implement yet", text)
                );
        }
    }
}
