using System.Collections.Generic;
using Engine;

/// <summary>
/// The cockpit's picture lists: attack types, classes and their frames, rarity frames, weak points and elements.
/// Every lookup clamps an index past the end to the last picture. An asset of the cockpit's bundle, written as a data
/// asset beside the view whose enemy panel, damage detail, character panels and weak-point rows name it.
/// </summary>
public class BattleCockpitSpriteTable : Asset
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

    public Sprite GetAttackIconSprite(int index) => Pick(attackIconSprites, index);

    public Sprite GetClassIconSprite(int index) => Pick(classIconSprites, index);

    public Sprite GetAttackFrameSprite(int index) => Pick(attackFrameSprites, index);

    public Sprite GetClassFrameSprite(int index) => Pick(classFrameSprites, index);

    public Sprite GetThumbRarityFrame(int index) => Pick(thumbRarityFrameSprites, index);

    public Sprite GetThumbRarityFrontFrame(int index) => Pick(thumbRarityFrontFrameSprites, index);

    public Sprite GetAttackIconWithFrameSprite(int index) => Pick(attackIconWithFrameSprites, index);

    public Sprite GetClassIconWithFrameSprite(int index) => Pick(classIconWithFrameSprites, index);

    public Sprite GetWeakPointSprite(int index) => Pick(weakPointIconSprites, index);

    public Sprite GetElementIconSprite(int index) => Pick(elementIconSprites, index);

    // A list left empty in the layout gives no picture rather than failing.
    private static Sprite Pick(List<Sprite> list, int index) => list.Count == 0 ? null : list[ClampMax(index, list)];

    /// <summary>Lowers an index past the last element to the last element; indexes below 0 are left alone.</summary>
    public static int ClampMax<T>(int value, List<T> targetList) =>
        value > targetList.Count - 1 ? targetList.Count - 1 : value;
}
