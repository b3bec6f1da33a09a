using System.Globalization;
using Corvel.Effect;
using Engine;

/// <summary>
/// A bad status that a hit inflicts. A character holds one of each kind: a second one is refused and the running
/// one keeps its time. While held it shows its visual on the character and sets its flag of the combat state.
/// </summary>
public abstract class AilmentEffect
    : BufferEffect,
        IEffectInitHandler,
        IEffectEnterHandler,
        IEffectExitHandler,
        IEffectMigrateHandler
{
    private const string MigrateLog = "MIGRATE";
    private const string VisualFormat = "ef_ge_ail_{0}_params";
    private const string BurstFormat = "ef_ge_smoke_{0}_params";

    protected CombatComponent mCombat;
    protected BasicCharacter mBasic;
    protected EffectSystem mEffect;

    public override bool IsBadStatus => true;

    /// <summary>The word naming the ailment's two visuals.</summary>
    protected abstract string VisualWord { get; }

    /// <summary>Sets or clears the ailment's flags on the combat state.</summary>
    protected abstract void SetFlag(bool on);

    public bool Accept(BufferEffect previous) => previous.Category != Category;

    public virtual void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag)
    {
        // A debugging line; the engine's log has no level below info.
        Log.Info(MigrateLog);
        bag.ClearAccumulatedTimer();
    }

    public virtual void Init(BufferComponent component)
    {
        mCombat = component.GetComponent<CombatComponent>();
        mBasic = component.GetComponent<BasicCharacter>();
    }

    public virtual void Enter(BufferComponent component)
    {
        ShowVisuals();
        SetFlag(true);
    }

    public virtual void Exit(BufferComponent component)
    {
        HideVisual();
        SetFlag(false);
    }

    /// <summary>The kept visual under the ailment locator, and a burst at the root that nothing keeps.</summary>
    protected void ShowVisuals()
    {
        if (mBasic == null)
        {
            return;
        }
        // A skeleton without the model row's locator finds none: the visual then follows the character's own object.
        var locator = mBasic.FindLocator(mBasic.AbnormalEffectLocator) ?? mBasic.transform;
        mEffect = ParticleManager.Instantiate(
            out var wrapper,
            string.Format(CultureInfo.InvariantCulture, VisualFormat, VisualWord),
            mBasic,
            locator,
            false
        );
        if (wrapper != null)
        {
            wrapper.transform.localPosition += mBasic.AbnormalEffectOffset;
        }
        Start(mEffect);
        // Likewise for a skeleton without a root locator.
        var root = mBasic.FindLocator(Nemor.CharacterLocator.ROOT) ?? mBasic.transform;
        Start(
            ParticleManager.Instantiate(
                out _,
                string.Format(CultureInfo.InvariantCulture, BurstFormat, VisualWord),
                mBasic,
                root,
                false
            )
        );
    }

    /// <summary>The kept visual goes at its next update.</summary>
    protected void HideVisual()
    {
        // No visual is kept while the battle draws no effects, when its particle is not loaded, or once it is hidden.
        mEffect?.DestroyReserve();
        mEffect = null;
    }

    private static void Start(EffectSystem visual)
    {
        if (visual == null)
        {
            return;
        }
        visual.Init();
        visual.Play();
    }
}
