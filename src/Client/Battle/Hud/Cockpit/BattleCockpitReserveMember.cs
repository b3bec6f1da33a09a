/*
 * Keeps the state of one reserve slot and shows it through overlays and the switch button. Init
 * prepares a thumbnail per party member, and SetData shows the one that matches the character.
 * SetActiveMember decides whether the slot is blank; Death, Revive, SetSealed and SetEnabled do
 * nothing on a blank slot, so it has to be filled before they are called.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using ZUIScripts;
using Character = Nemor.ViewModel.Character;
using PartyMember = Nemor.ViewModel.PartyMember;

/// <summary>One reserve slot: thumbnail, rarity frame, icons, gauges and the switch button, with its blank, sealed,
/// blacked-out and dead states.</summary>
public class BattleCockpitReserveMember : CockpitMemberSlot
{
    private const string TriggerChange = "Change";

    /// <summary>One character's thumbnail in this slot.</summary>
    public class CharacterThumbData
    {
        public int changeId;
        public LoadImage loadImage;
    }

    public ButtonExtends button;
    public SceneObject sealedImage;
    public SceneObject blackoutImage;
    public bool isSealed;
    public bool isEnabled = true;
    /// <summary>
    /// The scale of thumb as Init found it; SetData gives it back to the thumbnail shown, since the
    /// others are hidden with scale 0.
    /// </summary>
    public Vector3 characterThumbScale = Vector3.one;
    public Dictionary<uint, CharacterThumbData> characterMap = [];

    // A slot starts neither sealed, blacked out nor dead.
    protected override void Awake()
    {
        SetVisible(sealedImage, false);
        SetVisible(blackoutImage, false);
        SetVisible(deathImage, false);
    }

    public void Init(IReadOnlyDictionary<int, PartyMember> members)
    {
        CockpitThumbs.Collect(rarityImageList, rarityContainer);
        if (!thumb)
            return;
        characterThumbScale = thumb.localScale;
        var index = 0;
        foreach (var (changeId, member) in members)
        {
            var loader = CockpitThumbs.Loader(thumb, index++, member.character.assetString);
            characterMap[member.character.masterId] = new CharacterThumbData
            {
                changeId = changeId,
                loadImage = loader,
            };
        }
    }

    public void SetData(Character character)
    {
        // A character without an entry leaves the slot with no picture, so AddThumbImage has to
        // run before SetData for a newcomer.
        foreach (var (masterId, entry) in characterMap)
            if (entry.loadImage)
                entry.loadImage.localScale = masterId == character.masterId ? characterThumbScale : SCALE_ZERO;
        SetRarity(character.rarity);
        SetIcons(character);
    }

    public bool HasCharacterData(Character character) => characterMap.ContainsKey(character.masterId);

    public void AddThumbImage(int changeId, Character character)
    {
        if (HasCharacterData(character))
            return;
        var loader = CockpitThumbs.Loader(thumb, characterMap.Count + 1, character.assetString);
        characterMap[character.masterId] = new CharacterThumbData { changeId = changeId, loadImage = loader };
    }

    public void SetActiveMember(bool active)
    {
        if (memberPartsContainer)
            memberPartsContainer.SetActive(active);
        SetVisible(blankImage, !active);
        isBlank = !active;
        // The flags outlast a blank period: a slot that was sealed when it went blank comes back
        // with its button off.
        SetButton(active && !isSealed && isEnabled && !isDeath);
    }

    private void SetButton(bool enabled)
    {
        if (button)
            button.IsEnabled = enabled;
    }

    public void Revive()
    {
        if (isBlank)
            return;
        // SetEnabled ignores a dead slot, so isEnabled still holds its value from before Death,
        // and the blackout hidden there comes back.
        if (!isEnabled)
            SetVisible(blackoutImage, true);
        SetButton(true);
        SetVisible(deathImage, false);
        isDeath = false;
    }

    public void Death()
    {
        if (isBlank)
            return;
        // Only the overlays give way to the death image; isEnabled and isSealed keep their values.
        if (!isEnabled)
            SetVisible(blackoutImage, false);
        if (isSealed)
            SetVisible(sealedImage, false);
        SetButton(false);
        SetVisible(deathImage, true);
        isDeath = true;
    }

    public void SetSealed(bool shouldSealed)
    {
        if (isBlank)
            return;
        SetButton(!shouldSealed);
        SetVisible(sealedImage, shouldSealed);
        isSealed = shouldSealed;
    }

    public void SetEnabled(bool enabled)
    {
        // A change asked for in these states is not remembered; the caller has to ask again once
        // the slot is filled, unsealed and alive.
        if (isBlank || isSealed || isDeath || enabled == isEnabled)
            return;
        SetButton(enabled);
        isEnabled = enabled;
        SetVisible(blackoutImage, !enabled);
    }

    public void PlayChangedAnimation()
    {
        if (animationState)
            animationState.SetTrigger(TriggerChange);
    }

    public void PlayDamagedAnimation()
    {
        if (animationState)
            animationState.SetTrigger(TriggerDamage);
    }
}
