using Engine;

// What the effects ask of a battle character. Declared here with only what the effects need; the character's own
// set-up fills in the locators and the damage reaction.
public partial class BasicCharacter
{
    /// <summary>Where ailment visuals hang, and their offset from it; set from the character's model row.</summary>
    public Nemor.CharacterLocator AbnormalEffectLocator;
    public Vector3 AbnormalEffectOffset;

    /// <summary>The other form of a transforming pair: the transformed form of a base form, and back.</summary>
    public SceneObject MetamorphoseCharacterObj;

    /// <summary>The bone locator's transform, or none while the model has not registered it.</summary>
    public virtual Transform FindLocator(Nemor.CharacterLocator locator) => null;

    /// <summary>Drops a damage reaction that is waiting to play.</summary>
    public virtual void ClearDamageReaction() { }
}
