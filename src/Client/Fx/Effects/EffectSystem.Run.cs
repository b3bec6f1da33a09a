using System.Globalization;
using Engine;

namespace Corvel.Effect;

public partial class EffectSystem
{
    private const int FullTint = 255;
    private static readonly int TintColorId = Shader.PropertyToID(kTintColor);

    /// <summary>The pool this instance was made for; it goes back there when it ends.</summary>
    internal ParticlePool pool;

    public void Play()
    {
        if (!initialized)
            Init();
        fadeout_running = false;
        player.Play();
        if (BeginFrame > 0)
        {
            Log.Info(
                "BeginFrame: "
                    + BeginFrame.ToString(CultureInfo.InvariantCulture)
                    + " "
                    + Time.frameCount.ToString(CultureInfo.InvariantCulture)
            );
            player.SetBeginFrame(BeginFrame, this);
            elapsed = BeginFrame * FrameSeconds;
        }
        RequestScreenEffects();
    }

    // Only the controlled side's own characters darken, shake or flash the screen.
    private void RequestScreenEffects()
    {
        // The manager is the battle root's, given when the particle manager makes the instance; an instance made
        // any other way, or in a battle whose root has none, has no manager to ask.
        if (mActor is not Player { is_npc: false } || manager == null)
            return;
        var offset = BeginFrame * FrameSeconds;
        if (Parameter.BGFadeOut && Parameter.BGFade != null)
        {
            manager.SetAmbientColorFadeout(Parameter.BGFade);
            bg_fadein_begin_frame = Parameter.Duration - Parameter.BGFade.BGFadeInDuration;
        }
        if (Parameter.ShakeLists is { Count: > 0 })
            manager.RequestCameraShake(Parameter.ShakeLists, offset);
        if (Parameter.FlashLists is { Count: > 0 })
            manager.RequestFlash(Parameter.FlashLists, offset);
    }

    /// <summary>One step of the effect's clock by the owner's delta time.</summary>
    public void Execute(float deltaTime)
    {
        if (!initialized && Mode == UpdateMode.Normal)
            Init();
        originalPosition = transform.localPosition;
        elapsed += deltaTime;
        if ((elapsed >= mLifeTime && !Parameter.Looping) || (mDeadTime > 0f && elapsed >= mDeadTime))
            mIsDestroyReserve = true;
        frame = Mathf.CeilToInt(elapsed / FrameDivisor);
        ExecuteVantraControlComponent();
        player.Evaluate(deltaTime);
        // Again, so that a switch the animation made in this step takes effect in this frame.
        ExecuteVantraControlComponent();
        StepBackgroundFadeIn();
        StepFadeOut();
        StepZOffset();
        if (mIsDestroyReserve && !mIsDontDestroy)
            End();
    }

    private void StepBackgroundFadeIn()
    {
        var fade = Parameter.BGFade;
        // A parameter saved with the fade switched on but without its fade settings has nothing to fade by, and an
        // instance without a manager (see the screen-effect request) has nobody to ask.
        if (Parameter.Looping || !Parameter.BGFadeOut || fade == null || fade.BGFadeInDuration <= 0)
            return;
        if (frame <= bg_fadein_begin_frame || bg_fadeout_running)
            return;
        manager?.SetAmbientColorFadein(fade, 0);
        bg_fadeout_running = true;
    }

    private void StepFadeOut()
    {
        if (Parameter.Looping)
            return;
        if (frame > fadeout_begin_frame)
            fadeout_running = true;
        if (!fadeout_running)
            return;
        var v = 0;
        if (frame < fadeout_end_frame)
        {
            var a = Parameter.FadeOut.Evaluate((frame - fadeout_begin_frame) / (float)Parameter.FadeOutDuration);
            v = (FullTint - (int)(a * FullTint)) & 0xff;
        }
        SetTint((byte)v);
        if (frame >= fadeout_end_frame)
            fadeout_running = false;
    }

    private void StepZOffset()
    {
        if (!Parameter.UseZOffset)
            return;
        var camera = Camera.main;
        // With no main camera in the scene there is no viewing direction to push along; the effect stays put.
        if (camera == null)
            return;
        transform.localPosition = originalPosition - camera.transform.forward * Parameter.ZOffset;
    }

    private void End()
    {
        DestroyReaction?.Invoke();
        if (forPool && pool != null)
            pool.Push(this);
        else
            // The parameter is always there: whoever makes an instance sets it before its first run, and every step of
            // the run before this one reads it, so an instance without one never gets here.
            Log.Error("destroy is deprecated" + Parameter.name);
        if (mEffectRoot != null)
        {
            Destroy(mEffectRoot);
            mEffectRoot = null;
        }
    }

    /// <summary>Puts the instance back to its unstarted state; set-up, callbacks and fade frames stay.</summary>
    public void Reset()
    {
        // Off the owning actor's list through the list itself, which an actor destroyed meanwhile still holds.
        ownerEffects?.RemoveEffectSystemList(this);
        ownerEffects = null;
        mIsDestroyReserve = false;
        BeginFrame = 0;
        frame = 0;
        elapsed = 0f;
        bg_fadeout_running = false;
        mDeadTime = 0f;
        SetTint(FullTint);
        foreach (var trail in trailRendererSets)
            if (trail != null)
                trail.Clear();
        player?.Reset();
        player?.Stop();
        mActor = null;
    }

    // One block serves every mesh, so fading changes no material.
    private void SetTint(byte v)
    {
        tintColor?.SetColor(TintColorId, new Color32(v, v, v, v));
        foreach (var mesh in rendererSets)
            if (mesh != null)
                mesh.SetOverrides(tintColor);
    }

    public void SetRendererEnabled(bool on)
    {
        foreach (var each in rendererSets)
            if (each != null)
                each.enabled = on;
        foreach (var each in particleSystemRendererSets)
            if (each != null)
                each.enabled = on;
        foreach (var each in trailRendererSets)
            if (each != null)
                each.enabled = on;
    }

    public void EnableBillboards()
    {
        foreach (var each in mBillboards)
            each.enabled = true;
    }

    public void DisableBillboards()
    {
        foreach (var each in mBillboards)
            each.enabled = false;
    }

    public void InitVantraControlComponent()
    {
        foreach (var each in vantraControlSets)
            each.Init();
    }

    public void ResetVantraControlComponent()
    {
        foreach (var each in vantraControlSets)
            each.Reset();
    }

    public void ExecuteVantraControlComponent()
    {
        foreach (var each in vantraControlSets)
            each.Execute();
    }

    public void ExecuteVantraControlComponent2()
    {
        foreach (var each in vantraControlSets)
            each.ExecuteForce();
    }

    public void UpdateDebugView()
    {
        if (view == null)
            return;
        if (view.frame != null)
            view.frame.text = frame.ToString(CultureInfo.InvariantCulture);
        if (view.fadeout != null)
            view.fadeout.text = Math.Max(frame - fadeout_begin_frame, 0).ToString(CultureInfo.InvariantCulture);
    }
}
