using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// One ranked player: rank, name, emblem and title, the parts of the score, and each member of the party with its
/// weapons and gear; a long press on an icon asks for its detail.
/// </summary>
public class ModalRankPlayerUIView : MenuModalUIView<ModalRankPlayer>
{
    public XIUIGlyphText textRank;
    public XIUIText textPlayerName;
    public LoadImage emblemImage;
    public XIUIText textTitle;
    public XIUIText textTechnicalScore;
    public XIUIText textAppliedDamage;
    public XIUIText textTakenDamage;
    public XIUIText textAppliedMaxDamage;
    public XIUIText textAppliedMaxDamageBefore;
    public XIUIText textMaxCombo;
    public XIUIText textMaxComboBefore;
    public XIUIText textTimeScore;
    public XIUIText textClearTime;
    public XIUIText textTotal;
    public SceneObject memberRoot;
    public List<ModalRankPlayerMember> memberList = [];
    public ZUIScripts.IconButtonSetter iconButtonSetter;

    public override void Initialize()
    {
        var model = viewModel;
        SetNum(textRank, model.numRank);
        Nemor.UIUtils.SetPlayerText(textPlayerName, model.textPlayerName);
        if (emblemImage)
            emblemImage.assetString = model.emblemAssetString;
        SetText(textTitle, model.textTitle);
        SetNum(textTechnicalScore, model.numTechnicalScore);
        SetText(textAppliedDamage, model.textAppliedDamage);
        SetText(textTakenDamage, model.textTakenDamage);
        SetText(textAppliedMaxDamage, model.textAppliedMaxDamage);
        SetNum(textAppliedMaxDamageBefore, model.textAppliedMaxDamageBefore);
        SetText(textMaxCombo, model.textMaxCombo);
        SetNum(textMaxComboBefore, model.textMaxComboBefore);
        SetNum(textTimeScore, model.numTimeScore);
        SetText(textClearTime, model.textClearTime);
        SetNum(textTotal, model.numTotal);
        for (var i = 0; i < memberList.Count; i++)
            SetMember(memberList[i], i < model.members.Length ? model.members[i] : null);
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    // Templates cannot list references: the member places are the member root's children, in order.
    protected override void Awake()
    {
        base.Awake();
        if (memberList.Count == 0 && memberRoot)
            memberList.AddRange(memberRoot.GetComponentsInChildren<ModalRankPlayerMember>(true));
        foreach (var member in memberList)
            member.CreateIcons(iconButtonSetter);
        // The setter's own templates are authored visible, yet are no icons of a member: they rest hidden.
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
    }

    // A place beyond the party hides its icons; otherwise the character, and each weapon and gear place that the
    // member fills, shows its model, the places beyond the member's own hidden.
    private void SetMember(ModalRankPlayerMember place, PartyMember member)
    {
        if (!place)
            return;
        if (place.iconContainer)
            place.iconContainer.SetActive(member is not null);
        if (member is null)
            return;
        if (place.character)
            SetCharacter(place.character, member.character);
        for (var j = 0; j < place.vekList.Count; j++)
        {
            var vek = j < member.veks.Length ? member.veks[j] : null;
            place.vekList[j].sceneObject.SetActive(vek is not null);
            if (vek is not null)
                SetVek(place.vekList[j], vek);
        }
        for (var j = 0; j < place.gearList.Count; j++)
        {
            var gear = j < member.gears.Length ? member.gears[j] : null;
            place.gearList[j].sceneObject.SetActive(gear is not null);
            if (gear is not null)
                SetGear(place.gearList[j], gear);
        }
    }

    // Each setting binds the model, adds the long press and draws the icon at once. The icon's earlier listener goes
    // first: a second entry into the view would otherwise raise the detail twice from one press.
    private void SetCharacter(CharacterIconButton icon, Character character)
    {
        icon.viewModel = character;
        icon.RemoveAllLongPressListener();
        icon.AddLongPressListener(_ => OnLongPressCharacter(character));
        icon.RefreshImmediate();
    }

    private void SetVek(VekIconButton icon, VEK vek)
    {
        icon.viewModel = vek;
        icon.RemoveAllLongPressListener();
        icon.AddLongPressListener(_ => OnLongPressVek(vek));
        icon.RefreshImmediate();
    }

    private void SetGear(GearIconButton icon, Gear gear)
    {
        icon.viewModel = gear;
        icon.RemoveAllLongPressListener();
        icon.AddLongPressListener(_ => OnLongPressGear(gear));
        icon.RefreshImmediate();
    }

    private static void SetNum(XIUIText text, int value)
    {
        if (text)
            text.Num = value;
    }

    private static void SetText(XIUIText text, string value)
    {
        if (text)
            text.Text = value ?? "";
    }

    public void OnLongPressCharacter(Character character) => Raise(viewModel.actCharacter, character);

    public void OnLongPressVek(VEK vek) => Raise(viewModel.actVek, vek);

    public void OnLongPressGear(Gear gear) => Raise(viewModel.actGear, gear);

    // An icon without a model has nothing to detail: the detail states read the model's ids and would fail on none.
    private void Raise<T>(System.Action<T> action, T value)
    {
        if (action is null || value is null)
            return;
        SetContaintsTouchEnable(false);
        action(value);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public override void ChangeVekIconButton()
    {
        foreach (var member in memberList)
        foreach (var icon in member.vekList)
            if (icon)
                icon.RefreshImmediate();
    }

    public override void ChangeGearIconButton()
    {
        foreach (var member in memberList)
        foreach (var icon in member.gearList)
            if (icon)
                icon.RefreshImmediate();
    }
}

/// <summary>One member place of a ranked party: the character, its weapons and its gear.</summary>
public class ModalRankPlayerMember : Behaviour
{
    public const int VekPlaces = 3;
    public const int GearPlaces = 3;

    // The icons take the scales the template gives its places, not the unit scale: this game's member rows are cut
    // for a character icon at 0.8 and weapon and gear icons at 0.52 of their size, and at unit scale the three
    // weapons and three gear of a member, a place apart, would overlap and run past the row.

    public SceneObject iconContainer;
    public CharacterIconButton character;
    public RectTransform characterContainer;
    public List<VekIconButton> vekList = [];
    public RectTransform vekContainer;
    public List<GearIconButton> gearList = [];
    public RectTransform gearContainer;
    public Vector3 characterScale = Vector3.one;
    public Vector3 equipmentScale = Vector3.one;
    public float iconSpacing = 80;

    public void CreateIcons(ZUIScripts.IconButtonSetter setter)
    {
        if (!setter || character)
            return;
        if (characterContainer)
            character = setter.SetChara(null, characterContainer, characterScale);
        for (var i = 0; i < VekPlaces && vekContainer; i++)
            vekList.Add(Placed(setter.SetVek(null, vekContainer, equipmentScale), i));
        for (var i = 0; i < GearPlaces && gearContainer; i++)
            gearList.Add(Placed(setter.SetGear(null, gearContainer, equipmentScale), i));
    }

    // The icons of a row stand side by side from the container's point.
    private T Placed<T>(T icon, int index)
        where T : Component
    {
        if (icon)
            icon.transform.localPosition = new Vector3(index * iconSpacing, 0, 0);
        return icon;
    }
}
