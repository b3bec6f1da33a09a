using Engine;

/// <summary>
/// Removes one ailment once, as it enters: the ailment's end is reserved, so its exit runs at the holder's next
/// update. The cure then waits out its own time without doing more.
/// </summary>
public abstract class CureEffect<TAilment> : ValueEffect
    where TAilment : BufferEffect
{
    private const string RecoverVisual = "ef_ge_recover_params";

    protected BasicCharacter mBasic;

    public override void Init(BufferComponent component) => mBasic = component.GetComponent<BasicCharacter>();

    public override void Enter(BufferComponent component)
    {
        component.Cancel<TAilment>();
        if (mBasic == null)
        {
            return;
        }
        var visual = ParticleManager.Instantiate(out _, RecoverVisual, mBasic, mBasic.transform, false);
        if (visual != null)
        {
            visual.Init();
            visual.Play();
        }
    }
}
