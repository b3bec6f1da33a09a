using System.Globalization;
using Corvel.Effect;
using Engine;

/// <summary>
/// A bad status that a hit inflicts. A character holds one of each kind: a second one is refused and the running
/// one keeps its time. While held it shows its visual on the character and sets its flag of the combat state. Each
/// ailment holds the components it needs and its kept visual itself; this base gives them the shared steps.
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

    public override bool IsBadStatus => true;

    /// <summary>The word naming the ailment's two visuals.</summary>
    protected abstract string VisualWord { get; }

    public bool Accept(BufferEffect previous) => previous.Category != Category;

    public virtual void Migrate(BufferComponent component, BufferEffect previous, BufferBag bag)
    {
        // A debugging line; the engine's log has no level below info.
        Log.Info(MigrateLog);
        bag.ClearAccumulatedTimer();
    }

    public abstract void Init(BufferComponent component);

    public abstract void Enter(BufferComponent component);

    public abstract void Exit(BufferComponent component);

    /// <summary>The visuals for the holder's character, found on the holder's object.</summary>
    protected EffectSystem ShowVisuals(BufferComponent component) =>
        ShowVisuals(component.GetComponent<BasicCharacter>());

    /// <summary>
    /// Shows the visual kept under the ailment locator (returned, for the ailment to hold) and a burst at the root
    /// that nothing keeps.
    /// </summary>
    protected EffectSystem ShowVisuals(BasicCharacter character)
    {
        // Only a character has the locators the visuals hang from; on any other holder the ailment goes on unseen.
        if (character == null)
        {
            return null;
        }
        // A skeleton without the model row's locator finds none: the visual then follows the character's own object.
        var locator = character.FindLocator(character.AbnormalEffectLocator) ?? character.transform;
        var kept = ParticleManager.Instantiate(
            out var wrapper,
            string.Format(CultureInfo.InvariantCulture, VisualFormat, VisualWord),
            character,
            locator,
            false
        );
        if (wrapper != null)
        {
            wrapper.transform.localPosition += character.AbnormalEffectOffset;
        }
        Start(kept);
        // Likewise for a skeleton without a root locator.
        var root = character.FindLocator(Nemor.CharacterLocator.ROOT) ?? character.transform;
        Start(
            ParticleManager.Instantiate(
                out _,
                string.Format(CultureInfo.InvariantCulture, BurstFormat, VisualWord),
                character,
                root,
                false
            )
        );
        return kept;
    }

    /// <summary>The kept visual goes at its next update.</summary>
    protected static void HideVisual(ref EffectSystem visual)
    {
        // No visual is kept while the battle draws no effects, when its particle is not loaded, or once it is hidden.
        visual?.DestroyReserve();
        visual = null;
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
