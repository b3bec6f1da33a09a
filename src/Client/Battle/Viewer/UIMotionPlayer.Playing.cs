using Engine;

public partial class UIMotionPlayer
{
    /// <summary>A motion to play later: plainly or with a cross-fade from a start time.</summary>
    public class PlayMotionInfo
    {
        public string animationName;
        public bool isCrossFade;
        public float beginFrame;
        public float fadeLength;
    }

    private bool CanPlay => motionComponent && isInitialized;

    public void Play(string motionName)
    {
        if (CanPlay)
            PlayNow(motionName);
        else
            reservedMotion = new PlayMotionInfo { animationName = motionName };
    }

    public void CrossFade(string motionName, float fadeLength, float beginTime)
    {
        if (!CanPlay)
        {
            reservedMotion = Fade(motionName, fadeLength, beginTime);
            return;
        }
        StartTimelines(motionName);
        motionComponent.CrossFade(motionName, fadeLength, beginTime);
    }

    public void PlayNext(string motionName) => nextMotion = new PlayMotionInfo { animationName = motionName };

    public void CrossFadeNext(string motionName, float fadeLength, float beginTime) =>
        nextMotion = Fade(motionName, fadeLength, beginTime);

    private static PlayMotionInfo Fade(string motionName, float fadeLength, float beginTime) =>
        new()
        {
            animationName = motionName,
            isCrossFade = true,
            beginFrame = beginTime,
            fadeLength = fadeLength,
        };

    private void Play(PlayMotionInfo info)
    {
        if (info.isCrossFade)
            CrossFade(info.animationName, info.fadeLength, info.beginFrame);
        else
            Play(info.animationName);
    }

    private void PlayNow(string motionName)
    {
        StartTimelines(motionName);
        motionComponent.Play(motionName, 0f);
    }

    private void StartTimelines(string motionName)
    {
        StartFacial(motionName);
        StartWeapon(motionName);
        playingAnimationName = motionName;
    }

    public bool IsPlaying(string motionName) => motionComponent && motionComponent.IsPlaying(motionName);

    /// <summary>Whether the motion last started is still playing; the viewer is finished when it is not.</summary>
    public bool IsPlaying() =>
        motionComponent
        && !string.IsNullOrEmpty(playingAnimationName)
        && motionComponent.IsPlaying(playingAnimationName);

    public bool HasMotion(string motionName) => motionComponent && motionComponent.HasMotion(motionName);

    /// <summary>
    /// Shows or hides the character at once; before it has settled the renderers stay off and the wish is applied
    /// when it has.
    /// </summary>
    public void SetVisible(bool flag)
    {
        isVisible = flag;
        var shown = isInitialized && flag;
        // After a tear-down the list still holds the destroyed model's renderers.
        foreach (var renderer in meshRendererList)
            if (renderer)
                renderer.enabled = shown;
        if (shown && facialComponent)
            facialComponent.Refresh();
        if (shadowmanComponent)
            shadowmanComponent.Active = shown;
    }

    public void SetOutlineSize(float size)
    {
        foreach (var renderer in meshRendererList)
        {
            // The tear-down leaves this list as it was, so after it some renderers here are destroyed ones.
            if (!renderer)
                continue;
            foreach (var material in renderer.OwnMaterials())
                if (material is not null && material.HasProperty(OutlineWidthId))
                    material.SetFloat(OutlineWidthId, size);
        }
    }
}
