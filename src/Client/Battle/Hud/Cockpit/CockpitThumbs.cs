using System.Collections.Generic;
using Engine;
using Engine.UI;
using Character = Nemor.ViewModel.Character;

/// <summary>The shared pieces of the character widgets: thumbnails added beside the first, rarity and icons by scale.</summary>
public static class CockpitThumbs
{
    public static readonly Vector3 SCALE_ZERO = Vector3.zero;
    public static readonly Vector3 SCALE_ONE = Vector3.one;

    /// <summary>The first member uses the authored loader; each later one gets a loader of its own on the same object.</summary>
    public static LoadImage Loader(LoadImage first, int index, string assetString)
    {
        var loader = index == 0 ? first : first.sceneObject.AddComponent<LoadImage>();
        if (index > 0)
        {
            loader.prefix = first.prefix;
            loader.mainAssetName = first.mainAssetName;
            loader.parent = first.parent;
        }
        loader.assetString = assetString;
        loader.localScale = SCALE_ZERO;
        return loader;
    }

    /// <summary>Frame 1 for rarity 4, 2 for rarity 5, 0 for every other.</summary>
    public static int RarityFrameIndex(int rarity) =>
        rarity switch
        {
            5 => 2,
            4 => 1,
            _ => 0,
        };

    public static void SetCharacterRarityStar(List<Transform> rarityImageList, int index)
    {
        for (var i = 0; i < rarityImageList.Count; i++)
        {
            var picture = rarityImageList[i];
            if (!picture)
                continue;
            if (i == index && picture.localScale.x < 1f)
                picture.localScale = SCALE_ONE;
            else if (i != index && picture.localScale.x > 0f)
                picture.localScale = SCALE_ZERO;
        }
    }

    /// <summary>A non-zero type sets and shows its icon; zero hides it.</summary>
    public static void SetIcons(Character character, Image iconAttack, Image iconClass, BattleCockpitSpriteTable table)
    {
        SetIcon(iconAttack, (int)character.attackType, table ? table.GetAttackIconSprite : null);
        SetIcon(iconClass, (int)character.classType, table ? table.GetClassIconSprite : null);
    }

    private static void SetIcon(Image icon, int type, System.Func<int, Sprite> sprite)
    {
        // Our reserve and support slots carry no attack or class icon; such a slot has nothing to set.
        if (!icon)
            return;
        if (type == 0)
        {
            icon.transform.localScale = SCALE_ZERO;
            return;
        }
        if (sprite is not null)
            icon.sprite = sprite(System.Math.Max(type - 1, 0));
        if (icon.transform.localScale.x < 1f)
            icon.transform.localScale = SCALE_ONE;
    }

    public static void SetVisible(Transform target, bool visible)
    {
        if (!target)
            return;
        if (visible && target.localScale.x < 1f)
            target.localScale = SCALE_ONE;
        else if (!visible && target.localScale.x >= 1f)
            target.localScale = SCALE_ZERO;
    }

    /// <summary>Collects authored children for lists that templates cannot write.</summary>
    public static void Collect<T>(List<T> list, Transform container)
        where T : Component
    {
        // A list already collected is kept; our reserve and support slots author no star row, so theirs stays empty.
        if (list.Count > 0 || !container)
            return;
        foreach (var child in container)
            if (child.GetComponent<T>() is { } part)
                list.Add(part);
    }

    /// <summary>A member thumbnail's rarity: its two frames from the sprite table and its stars.</summary>
    public static void SetThumbRarity(
        int rarity,
        BattleCockpitSpriteTable spriteTable,
        Image thumbRarityFrame,
        Image thumbRarityFrontFrame,
        List<Transform> rarityImageList
    )
    {
        var index = RarityFrameIndex(rarity);
        if (spriteTable)
        {
            if (thumbRarityFrame)
                thumbRarityFrame.sprite = spriteTable.GetThumbRarityFrame(index);
            if (thumbRarityFrontFrame)
                thumbRarityFrontFrame.sprite = spriteTable.GetThumbRarityFrontFrame(index);
        }
        SetCharacterRarityStar(rarityImageList, System.Math.Max(rarity - 1, 0));
    }
}
