/*
 * Carries the inputs of one character model fill from the builders to FillRates and FillComputed.
 * Builders set values in an initializer or copy a base with a with-expression, so a property they
 * leave out keeps the default given here. row and rarityRow must be set, because FillComputed
 * reads members of both.
 */
using Nemor;

/// <summary>The values of one character fill that do not come from the character row itself.</summary>
internal sealed record CharacterFill
{
    public MasterCharacterRow row { get; init; }
    public MasterCharacterRarityRow rarityRow { get; init; }
    public uint characterId { get; init; }
    public int rarity { get; init; }
    public string imageName { get; init; } = "";
    public string modelName { get; init; } = "";
    public string forceAbilityName { get; init; } = "";
    public string forceAbilityInfo { get; init; } = "";
    public int exp { get; init; }
    public int currentExp { get; init; }
    public int nextExp { get; init; }
    public int level { get; init; }
    public int plus { get; init; }
    public int maxPlusNum { get; init; }
    public int maxLevel { get; init; }
    /// <summary>
    /// Counts from zero; FillComputed adds one before the value reaches the model.
    /// </summary>
    public uint limitBreakCount { get; init; }
    public CharacterFlags flags { get; init; } = CharacterFlags.Default;
    public int getPlus { get; init; }
    public string classOverItemAssetString { get; init; } = "";
    public int classOverItemAmount { get; init; }
    public int getTip { get; init; }
    public bool hasSpecialAttack { get; init; }
}
