using Engine;

namespace Corvel.Effect;

/// <summary>Plays the clips and steps the particle systems together, the clips first.</summary>
public class EffectSystemHybridPlayer : EffectSystemIPlayer
{
    private const float FrameSeconds = 0.016666668f;

    private readonly int beginFrame;
    private SceneObject owner;
    public EffectParameter Parameter { get; private set; }
    private EffectSystemPlayablegraphPlayer playable;

    public EffectSystemHybridPlayer(int beginFrame) => this.beginFrame = beginFrame;

    private EffectSystemVantraPlayer vantra;

    /// <summary>Makes the clip player and the particle player and sets them up, the clips first.</summary>
    public void Init(SceneObject owner, EffectParameter parameter)
    {
        this.owner = owner;
        Parameter = parameter;
        playable = new EffectSystemPlayablegraphPlayer(beginFrame);
        vantra = new EffectSystemVantraPlayer();
        playable.Init(owner, parameter);
        vantra.Init(owner, parameter);
    }

    // Replays the first frames one by one, so that particle switches made by the animation fire in order.
    public void SetBeginFrame(int beginFrame, EffectSystem system)
    {
        for (var i = 0; i < beginFrame; i++)
        {
            playable.Evaluate(FrameSeconds);
            system.ExecuteVantraControlComponent();
            vantra.Evaluate(FrameSeconds);
        }
        system.ExecuteVantraControlComponent();
    }

    public void Play()
    {
        playable.Play();
        vantra.Play();
    }

    public void Stop()
    {
        playable.Stop();
        vantra.Stop();
    }

    public void Reset()
    {
        playable.Reset();
        vantra.Reset();
    }

    public void Sync() => vantra.Sync();

    public void Evaluate(float deltaTime)
    {
        playable.Evaluate(deltaTime);
        vantra.Evaluate(deltaTime);
    }
}
