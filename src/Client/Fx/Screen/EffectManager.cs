using Engine;

namespace Corvel.Effect;

/// <summary>
/// The battle's runner of whole-screen effects: camera shakes and flashes as timed tasks, and fades of the ambient
/// colour. Everything here runs on the engine's frame time, not the battle clock.
/// </summary>
public class EffectManager : Behaviour
{
    private const float FrameSeconds = 1f / 60f;
    private const float TaskFrameSeconds = 0.01666667f;
    private const int ShakeSeed = 0x5EED;

    public FakeScreen fakeScreen;
    public IShakeParameterSettable shakeCamera;
    public bool running;
    public BGFadeParam param;
    public float elapsed;
    public float end;
    public Color32 current_color;
    public Color32 end_color;
    public bool guarded;
    public bool forceGuard;
    public List<EffectAnimationTask> tasks = [];

    /// <summary>Draws the directions of random shakes; seeded so that a replayed battle shakes alike.</summary>
    internal readonly RandomSource random = new(ShakeSeed);

    public void RequestCameraShake(List<ShakeParam> parameters, float elapsed)
    {
        foreach (var shake in parameters)
        {
            // A place the effect's list leaves empty is passed over, as an empty flash is, rather than failing.
            if (shake == null || shake.Mute)
                continue;
            tasks.Add(NewTask(EffectAnimationTask.Kind.Shake, shake, shake.Delay, shake.Duration, elapsed));
        }
    }

    private static BasicControllerState Context => Kernel.I?.GetControllerState<BasicControllerState>();

    public void RequestFlash(List<FlashParam> parameters, float elapsed)
    {
        foreach (var flash in parameters)
        {
            if (flash == null || flash.Mute)
                continue;
            tasks.Add(NewTask(EffectAnimationTask.Kind.Flash, flash, flash.Delay, flash.Duration, elapsed));
        }
    }

    public void SetAmbientColorFadeout(BGFadeParam parameters)
    {
        param = parameters;
        running = true;
        elapsed = 0f;
        end = parameters.BGFadeOutDuration * FrameSeconds;
        if (Context is not { } context)
            return;
        current_color = ToBytes(context.AmbientColorManager.GetColor());
        end_color = ToBytes(parameters.BGFadeColor);
    }

    private static EffectAnimationTask NewTask(
        EffectAnimationTask.Kind kind,
        object opaque,
        float delayFrames,
        float durationFrames,
        float elapsed
    ) =>
        new()
        {
            ParameterType = kind,
            Opaque = opaque,
            Delay = Math.Max(delayFrames * FrameSeconds, 0f),
            Elapsed = elapsed,
            Duration = durationFrames * TaskFrameSeconds,
        };

    public void SetAmbientColorFadein(BGFadeParam parameters, int minus)
    {
        if (guarded || forceGuard)
            return;
        param = parameters;
        running = true;
        if (parameters.Guard)
            guarded = true;
        elapsed = 0f;
        end = (parameters.BGFadeInDuration - minus) * FrameSeconds;
        current_color = ToBytes(parameters.BGFadeColor);
        end_color = new Color32(255, 255, 255, 255);
    }

    public void ClearTasks()
    {
        tasks.Clear();
        guarded = false;
        Log.Info("effect task cleared");
    }

    /// <summary>Each channel truncated to a byte, as the fades store their colours.</summary>
    private static Color32 ToBytes(Color c) =>
        new((byte)(int)(c.r * 255f), (byte)(int)(c.g * 255f), (byte)(int)(c.b * 255f), (byte)(int)(c.a * 255f));

    public void SetForceEnd()
    {
        if (Context is not { } context)
            return;
        context.AmbientColorManager.Reset();
        foreach (var task in tasks)
        {
            task.Elapsed = task.Duration + task.Delay;
            task.Update(this, context);
        }
        tasks.Clear();
        if (fakeScreen != null)
            fakeScreen.SetColor(new Color32(0, 0, 0, 0));
        running = false;
    }

    /// <summary>Ends the flashes now and ignores every later fade-in for the life of the manager.</summary>
    public void ForceEndFlash()
    {
        if (Context is { } context)
        {
            context.AmbientColorManager.Reset();
            foreach (var task in tasks)
            {
                if (task.ParameterType != EffectAnimationTask.Kind.Flash)
                    continue;
                task.Elapsed = task.Duration + task.Delay;
                task.Update(this, context);
            }
        }
        forceGuard = true;
    }

    public bool ForceGuard => forceGuard;

    // Kept for callers of the full interface; screen effects need no set-up or pooling of their own.
    public void Setup() { }

    public EffectSystem InstantiateFromPool(string key) => null;

    public void Push(EffectSystem system) { }

    public void SetFakePosteffectFadeOut(FlashParam param) { }

    public void SetFakePosteffectFadein(FlashParam param) { }

    protected override void Update()
    {
        if (Context is not { } context)
            return;
        foreach (var task in tasks)
            task.Update(this, context);
        tasks.RemoveAll(task => task.finished);
        if (running)
            StepFade(context);
    }

    private void StepFade(BasicControllerState context)
    {
        elapsed += Time.deltaTime;
        // A fade asset saved without its curve fades linearly rather than failing every frame.
        var a = Mathf.Clamp01(param?.BGFade?.Evaluate(elapsed / end) ?? elapsed / end);
        if (elapsed > end)
        {
            context.AmbientColorManager.SetColor(end_color);
            running = false;
            param = null;
            guarded = false;
            return;
        }
        var color = new Color32(
            Lerp(current_color.r, end_color.r, a),
            Lerp(current_color.g, end_color.g, a),
            Lerp(current_color.b, end_color.b, a),
            Lerp(current_color.a, end_color.a, a)
        );
        context.AmbientColorManager.SetColor(color);
    }

    private static byte Lerp(byte from, byte to, float t) => (byte)(int)(from + (to - from) * t);
}
