/// <summary>
/// A battle character (player, enemy or gimmick). The party and enemy managers call its step operations in a
/// fixed order each fixed step; the character kinds fill them in.
/// </summary>
public partial class BasicCharacter : BasicActor
{
    /// <summary>On the party's side.</summary>
    public bool IsPlayer;

    /// <summary>Stands in for a shot or a gimmick; it has no body of its own.</summary>
    public bool IsFakeCharacter;

    /// <summary>This character hit an element its target is weak to during this frame.</summary>
    public bool GiveWeakAttributeDamageOnThisFrame;

    /// <summary>This character hit an element its target resists during this frame.</summary>
    public bool GiveRegistAttributeDamageOnThisFrame;

    /// <summary>An effect was given to this character during this frame.</summary>
    public bool GiveBadStatusOnThisFrame;

    /// <summary>Runs before the active step, whether or not the character is on the field.</summary>
    public virtual void NonActiveExecutePre(float deltaTime) { }

    /// <summary>Runs for characters on and off the field.</summary>
    public virtual void NonActiveExecute(float deltaTime) { }

    public virtual void ExecutePreAnimation() { }

    /// <summary>Shows the battle-log line of an effect that reached this character; the character kinds show it.</summary>
    public virtual void ShowBufferEffectLog(
        string logText,
        BufferEffect.ECategory category,
        Nemor.ViewModel.Battle.BufferEffect effect
    ) { }

    /// <summary>Clears the per-frame condition flags once the battle's triggers have read them.</summary>
    public virtual void CleanupAssetLinkConditions()
    {
        GiveWeakAttributeDamageOnThisFrame = false;
        GiveRegistAttributeDamageOnThisFrame = false;
    }
}
