/*
 * Shows the controlled character and swaps picture, name and icons when another takes over. Init
 * makes a ThumbComponents entry for each party member through AddEntry, and AddCharacterData adds
 * one for a later arrival. ChangeCharacter then scales entries up or away by masterId and updates
 * icons, rarity and the size of the name plate. Two fields carry state between calls: handedMode,
 * set by ChangeLayoutByHandMode and read by ChangeCharacter, and currentRarity, which saves
 * setting the same stars and frames again.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Character = Nemor.ViewModel.Character;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;
using PartyMember = Nemor.ViewModel.PartyMember;

/// <summary>
/// The panel of the character the player controls: thumbnail, name plate, type icons with rarity frames, gauges,
/// buff row and the change effect. It keeps one thumbnail and one name per party character.
/// </summary>
public class BattleCockpitPC : Behaviour
{
    public SceneObject pcContainer;
    public LoadImage thumbBase;
    /// <summary>
    /// Trigger names have to match parameters of the Animator in animationState.
    /// </summary>
    public const string ANIMATION_TRIGGER_PLAYER_DAMAGE = "Damage";
    public RectTransform thumbBaseRectTransform;
    public static readonly Vector3 SCALE_ONE = Vector3.one;
    /// <summary>
    /// The RIGHT values belong to HandedMode.Left: that mode puts the panel in the right-hand
    /// bottom corner, mirrored on x.
    /// </summary>
    public static readonly Vector3 SCALE_RIGHT_LAYOUT = new(-1f, 1f, 1f);
    public static readonly Vector3 SCALE_LEFT_LAYOUT = new(1f, 1f, 1f);
    public ProgressGauge hpGauge;
    public static readonly Vector2 LEFT_BOTTOM = new(0f, 0f);
    public static readonly Vector2 NAME_CONTAINER_RIGHT_PIVOT = new(1f, 0f);
    public static readonly Vector2 NAME_CONTAINER_LEFT_PIVOT = new(0f, 0f);

    /// <summary>One character's thumbnail and name entry.</summary>
    public class ThumbComponents
    {
        public int changeId;
        public LoadImage thumbLoadImage;
        public RectTransform nameTextTransform;
        /// <summary>
        /// Size of partsContainer1 for this name, worked out once in AddEntry and applied whenever
        /// ChangeCharacter shows the entry.
        /// </summary>
        public Vector2 nameContainerDeltaSize;
        public Text nameText;
    }

    public Text hpText;
    public Image attackTypeFrame;
    public BattleCockpitBufferEffectLayout bufferEffects;
    public RectTransform partsContainer1;
    public RectTransform partsContainer2;
    public RectTransform rarityContainer;
    public SceneObject changeEffect;
    public ProgressGauge mpGauge;
    public Animator animationState;
    public Text mpText;
    public List<Text> nameList = [];
    public Image classTypeFrame;
    public Image attackType;
    public Image classType;
    public BattleCockpitSpriteTable spriteTable;
    public int nameMaxLength = 14;
    public string replaceFormat = "…";
    public List<Transform> rarityImageList = [];
    public Vector2 nameContainerLeftLayoutPosition;
    public Text nameTemplate;
    public HandedMode handedMode;
    /// <summary>
    /// Starts at -1 so that the first ChangeCharacter with a rarity of 0 or more sets stars and
    /// frames.
    /// </summary>
    public int currentRarity = -1;
    /// <summary>
    /// Keyed by masterId, not by the changeId that keys Init's members; of two members with the
    /// same masterId only the later entry stays.
    /// </summary>
    public Dictionary<uint, ThumbComponents> thumbComponentCollection = [];
    public Vector2 nameContainerRightLayoutPosition;
    public const float PC_ICON_WIDTH = 40f;
    public SceneObject nameListContainer;
    public const string ANIMATION_TRIGGER_PLAYER_CHANGE = "Change";
    public static readonly Vector3 SCALE_ZERO = Vector3.zero;
    public static readonly Vector2 RIGHT_BOTTOM = new(1f, 0f);
    private RectTransform rectTransform;

    public void Init(IReadOnlyDictionary<int, PartyMember> members)
    {
        if (nameListContainer)
            CockpitThumbs.Collect(nameList, nameListContainer.transform);
        if (rarityContainer)
            CockpitThumbs.Collect(rarityImageList, rarityContainer);
        rectTransform = pcContainer ? pcContainer.GetComponent<RectTransform>() : null;
        var index = 0;
        // The position in the enumeration pairs a member with a label collected from the scene; a
        // member beyond the end of nameList gets an entry without a name.
        foreach (var (changeId, member) in members)
        {
            var character = member.character;
            var loader = thumbBase ? CockpitThumbs.Loader(thumbBase, index, character.assetString) : null;
            var nameText = index < nameList.Count ? nameList[index] : null;
            AddEntry(changeId, character, loader, nameText);
            index++;
        }
    }

    private void AddEntry(int changeId, Character character, LoadImage loader, Text nameText)
    {
        var plateHeight = partsContainer1 ? partsContainer1.sizeDelta.y : 0f;
        var width = 0f;
        if (nameText)
        {
            nameText.text = GetCharacterName(character);
            // The text is set first because preferredWidth is measured from it. A preferred width
            // of 92.5 gives 40 * 2 + 92.5 = 172.5, which rounds to the even 172; without a label
            // the width stays 0.
            width = System.MathF.Round(PC_ICON_WIDTH * 2f + nameText.preferredWidth, System.MidpointRounding.ToEven);
        }
        thumbComponentCollection[character.masterId] = new ThumbComponents
        {
            changeId = changeId,
            thumbLoadImage = loader,
            nameTextTransform = nameText ? nameText.rectTransform : null,
            nameContainerDeltaSize = new Vector2(width, plateHeight),
            nameText = nameText,
        };
    }

    public bool HasCharacterData(Character character) => thumbComponentCollection.ContainsKey(character.masterId);

    /// <summary>
    /// Does not look for an existing entry: ask HasCharacterData first, or the old entry is
    /// replaced and its label and thumbnail are no longer switched by ChangeCharacter.
    /// </summary>
    public void AddCharacterData(int changeId, Character character)
    {
        var loader = thumbBase
            ? CockpitThumbs.Loader(thumbBase, thumbComponentCollection.Count + 1, character.assetString)
            : null;
        Text nameText = null;
        if (nameTemplate && nameListContainer)
        {
            nameText = Instantiate(nameTemplate, nameListContainer.transform, false);
            // A copy of an inactive template is inactive too, so the label is switched on here.
            nameText.sceneObject.SetActive(true);
            nameList.Add(nameText);
        }
        AddEntry(changeId, character, loader, nameText);
    }

    public void ChangeCharacter(Character character)
    {
        // Stays null for a character without an entry: then no picture or name is shown and the
        // plate keeps its size.
        ThumbComponents matched = null;
        foreach (var (masterId, entry) in thumbComponentCollection)
        {
            var shown = masterId == character.masterId;
            if (shown)
                matched = entry;
            if (entry.thumbLoadImage)
                entry.thumbLoadImage.localScale = shown ? SCALE_ONE : SCALE_ZERO;
            if (entry.nameTextTransform)
                entry.nameTextTransform.localScale = shown ? SCALE_ONE : SCALE_ZERO;
        }
        SetIcons(character);
        // SetRarity compares with currentRarity, so the field may be updated only after this call;
        // set earlier, it would keep the stars and frames from changing.
        SetRarity(character.rarity);
        if (thumbBaseRectTransform)
            thumbBaseRectTransform.localScale = handedMode == HandedMode.Left ? SCALE_RIGHT_LAYOUT : SCALE_ONE;
        currentRarity = character.rarity;
        if (matched is not null && partsContainer1)
            partsContainer1.sizeDelta = matched.nameContainerDeltaSize;
    }

    private void SetIcons(Character character)
    {
        // Type 0 leaves the icon as it was. Other values count from 1 and the sprites from 0, so
        // type 3 asks for sprite 2; Max keeps the index from going below 0.
        if (character.attackType != 0 && attackType)
            attackType.sprite = spriteTable.GetAttackIconSprite(System.Math.Max((int)character.attackType - 1, 0));
        if (character.classType != 0 && classType)
            classType.sprite = spriteTable.GetClassIconSprite(System.Math.Max((int)character.classType - 1, 0));
    }

    private void SetRarity(int rarity)
    {
        if (rarity == currentRarity)
            return;
        CockpitThumbs.SetCharacterRarityStar(rarityImageList, rarity - 1);
        var frame = CockpitThumbs.RarityFrameIndex(rarity);
        if (attackTypeFrame)
            attackTypeFrame.sprite = spriteTable.GetAttackFrameSprite(frame);
        if (classTypeFrame)
            classTypeFrame.sprite = spriteTable.GetClassFrameSprite(frame);
    }

    /// <summary>"short[sub]", the sub-name cut with the replace text when the whole would pass the length limit.</summary>
    public string GetCharacterName(Character character) =>
        GetConcatCharaName(character.shortName, character.subName, nameMaxLength, replaceFormat);

    /// <summary>
    /// With limit 14, "Alexander" and "Summer" give 9 + 6 + 3 - 14 = 4 too many, so 2 letters stay
    /// and the result is "Alexander[Su…]", 14 characters. At least one letter of subName is kept
    /// and shortName is not cut, so a long shortName can still pass the limit. shortName must not
    /// be null when there is a subName.
    /// </summary>
    public static string GetConcatCharaName(string shortName, string subName, int nameMaxLength, string replaceFormat)
    {
        if (string.IsNullOrEmpty(subName))
            return shortName;
        var overflow = shortName.Length + subName.Length + 3 - nameMaxLength;
        if (overflow >= 1)
        {
            var keep = subName.Length - overflow >= 1 ? subName.Length - overflow : 1;
            subName = subName[..keep] + replaceFormat;
        }
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}[{1}]", shortName, subName);
    }

    public void SetHPGaugeValue(float value)
    {
        if (hpGauge)
            hpGauge.SetValue(value);
    }

    public void SetMPGaugeValue(float value)
    {
        if (mpGauge)
            mpGauge.SetValue(value);
    }

    public void SetHPText(string text)
    {
        if (hpText)
            hpText.text = text;
    }

    public void SetMPText(string text)
    {
        if (mpText)
            mpText.text = text;
    }

    /// <summary>
    /// Works on the scale only, apart from the active state that PlayCharacterChangeAnimation
    /// toggles: at scale 0 the effect restarts unseen.
    /// </summary>
    public void SetActiveChangeEffect(bool active)
    {
        if (changeEffect)
            changeEffect.transform.localScale = active ? SCALE_ONE : SCALE_ZERO;
    }

    public void SetBufferEffects(List<EffectNumTable> list)
    {
        if (bufferEffects)
            bufferEffects.SetEffects(list);
    }

    public void AddBufferEffect(EffectNumTable entry)
    {
        if (bufferEffects)
            bufferEffects.AddEffect(entry);
    }

    public void RemoveBufferEffect(Nemor.ViewModel.Battle.BufferEffect effect)
    {
        if (bufferEffects)
            bufferEffects.RemoveEffect(effect);
    }

    public void PlayCharacterChangeAnimation()
    {
        if (changeEffect)
        {
            // Switching off and on restarts an effect that is still active; SetActive(true) alone
            // would change nothing on it.
            changeEffect.SetActive(false);
            changeEffect.SetActive(true);
        }
        if (animationState)
            animationState.SetTrigger(ANIMATION_TRIGGER_PLAYER_CHANGE);
    }

    public void PlayDamageAnimation()
    {
        if (animationState)
            animationState.SetTrigger(ANIMATION_TRIGGER_PLAYER_DAMAGE);
    }

    public void ChangeLayoutByHandMode(HandedMode mode)
    {
        // The layout may be set before Init has run, so the panel's transform is looked up here as
        // well.
        rectTransform ??= pcContainer ? pcContainer.GetComponent<RectTransform>() : null;
        handedMode = mode;
        // Another mode is stored but moves nothing, and ChangeCharacter then leaves the thumbnail
        // unmirrored.
        if (mode != HandedMode.Right && mode != HandedMode.Left)
            return;
        var left = mode == HandedMode.Left;
        var scale = left ? SCALE_RIGHT_LAYOUT : SCALE_ONE;
        foreach (
            var part in new[]
            {
                rectTransform,
                thumbBaseRectTransform,
                partsContainer1,
                partsContainer2,
                rarityContainer,
            }
        )
            if (part)
                part.localScale = scale;
        var anchor = left ? RIGHT_BOTTOM : LEFT_BOTTOM;
        if (rectTransform)
            rectTransform.anchorMin = rectTransform.anchorMax = anchor;
        // With anchorMin and anchorMax at one point the plate does not stretch with its parent, so
        // the sizeDelta that ChangeCharacter sets is its actual size.
        partsContainer1.anchorMin = partsContainer1.anchorMax = anchor;
        partsContainer1.pivot = left ? NAME_CONTAINER_RIGHT_PIVOT : NAME_CONTAINER_LEFT_PIVOT;
        partsContainer1.anchoredPosition = left ? nameContainerRightLayoutPosition : nameContainerLeftLayoutPosition;
    }
}
