/*
 * Fills the supporter's slot from a Character and shows a blank or a death marker in it. SetData
 * only fills in the picture, rarity and icons; SetActiveMember decides whether the slot is empty,
 * and that flag gates Death, Revive and PlayDamagedAnimation, which do nothing while the slot is
 * blank. ChangeLayoutByHandMode moves and mirrors the slot independently of this state.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Character = Nemor.ViewModel.Character;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;

/// <summary>The supporter's slot: thumbnail, rarity frame, icons and gauges; blank without a supporter, and dead.</summary>
public class BattleCockpitSupportMember : CockpitMemberSlot
{
    public static readonly Vector2 RIGHT_LAYOUT = new(1f, 0f);
    public static readonly Vector2 LEFT_LAYOUT = new(0f, 0f);
    public static readonly Vector3 RIGHT_LAYOUT_SCALE = new(-1f, 1f, 1f);
    public static readonly Vector3 LEFT_LAYOUT_SCALE = new(1f, 1f, 1f);

    public RectTransform rectTransform;
    public RectTransform containerRectTransform;
    public SceneObject blank;
    public SceneObject death;
    public RectTransform labelRectTransform;

    // The slot starts filled and alive: the blank shows only once no supporter is set, the cross once it falls.
    protected override void Awake()
    {
        SetVisible(blank, false);
        SetVisible(death, false);
    }

    public void SetData(Character character)
    {
        CockpitThumbs.Collect(rarityImageList, rarityContainer);
        if (thumb)
            thumb.assetString = character.assetString;
        SetRarity(character.rarity);
        SetIcons(character);
    }

    public void SetActiveMember(bool active)
    {
        if (memberPartsContainer)
            memberPartsContainer.SetActive(active);
        SetVisible(blank, !active);
        isBlank = !active;
    }

    public void Revive()
    {
        if (isBlank || !isDeath)
            return;
        SetVisible(death, false);
        isDeath = false;
    }

    public void Death()
    {
        if (isBlank || isDeath)
            return;
        SetVisible(death, true);
        isDeath = true;
    }

    public void PlayDamagedAnimation()
    {
        if (animationState && !isBlank && !isDeath)
            animationState.SetTrigger(TriggerDamage);
    }

    public void ChangeLayoutByHandMode(HandedMode mode)
    {
        // The sides are crossed: left-handed play anchors the slot at (1, 0), the bottom right
        // corner, and flips it with an x scale of -1.
        var left = mode == HandedMode.Left;
        var scale = left ? RIGHT_LAYOUT_SCALE : LEFT_LAYOUT_SCALE;
        if (rectTransform)
            rectTransform.anchorMin = rectTransform.anchorMax = left ? RIGHT_LAYOUT : LEFT_LAYOUT;
        // The parts get the same scale as the slot, so one sitting directly under the flipped slot
        // is flipped back: -1 × -1 = 1. A missing part is null here and skipped below.
        foreach (
            var part in new Transform[]
            {
                rectTransform,
                containerRectTransform,
                labelRectTransform,
                blankImage ? blankImage.transform : null,
                deathImage ? deathImage.transform : null,
            }
        )
            if (part)
                part.localScale = scale;
    }
}
