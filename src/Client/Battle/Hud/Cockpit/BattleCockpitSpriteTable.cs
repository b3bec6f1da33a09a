using System.Collections.Generic;
using Engine;

/// <summary>
/// The cockpit's picture lists: attack types, classes and their frames, rarity frames, weak points and elements.
/// Every lookup clamps an index past the end to the last picture.
/// </summary>
public class BattleCockpitSpriteTable : Behaviour
{
    public List<Sprite> attackIconSprites = [];
    public List<Sprite> classIconSprites = [];
    public List<Sprite> attackFrameSprites = [];
    public List<Sprite> classFrameSprites = [];
    public List<Sprite> thumbRarityFrameSprites = [];
    public List<Sprite> thumbRarityFrontFrameSprites = [];
    public List<Sprite> attackIconWithFrameSprites = [];
    public List<Sprite> classIconWithFrameSprites = [];
    public List<Sprite> weakPointIconSprites = [];
    public List<Sprite> elementIconSprites = [];

    public Sprite GetAttackIconSprite(int index) => attackIconSprites[ClampMax(index, attackIconSprites)];

    public Sprite GetClassIconSprite(int index) => classIconSprites[ClampMax(index, classIconSprites)];

    public Sprite GetAttackFrameSprite(int index) => attackFrameSprites[ClampMax(index, attackFrameSprites)];

    public Sprite GetClassFrameSprite(int index) => classFrameSprites[ClampMax(index, classFrameSprites)];

    public Sprite GetThumbRarityFrame(int index) => thumbRarityFrameSprites[ClampMax(index, thumbRarityFrameSprites)];

    public Sprite GetThumbRarityFrontFrame(int index) =>
        thumbRarityFrontFrameSprites[ClampMax(index, thumbRarityFrontFrameSprites)];

    public Sprite GetAttackIconWithFrameSprite(int index) =>
        attackIconWithFrameSprites[ClampMax(index, attackIconWithFrameSprites)];

    public Sprite GetClassIconWithFrameSprite(int index) =>
        classIconWithFrameSprites[ClampMax(index, classIconWithFrameSprites)];

    public Sprite GetWeakPointSprite(int index) => weakPointIconSprites[ClampMax(index, weakPointIconSprites)];

    public Sprite GetElementIconSprite(int index) => elementIconSprites[ClampMax(index, elementIconSprites)];

    /// <summary>Lowers an index past the last element to the last element; indexes below 0 are left alone.</summary>
    public static int ClampMax<T>(int value, List<T> targetList) =>
        value > targetList.Count - 1 ? targetList.Count - 1 : value;
}
