using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Character = Nemor.ViewModel.Character;
using Gear = Nemor.ViewModel.Gear;
using IconButtonSetter = ZUIScripts.IconButtonSetter;

/// <summary>
/// A player's profile: emblem, title, name, rank and its progress, id and comment, the purses and the party leader.
/// On the player's own profile the four edit entries show.
/// </summary>
public class ModalProfileUIView : MenuModalUIView<ModalProfile>
{
    public static ModalProfileUIView original { get; set; }

    public IconButtonSetter iconButtonSetter;
    public LoadImage emblem;

    /// <summary>Stands in the emblem's frame while the player shows none.</summary>
    // This game's profile asset keeps an empty mark, saying no emblem is chosen, in the emblem's frame: it shows while
    // the player has none and gives way to the emblem once one is set.
    public SceneObject emblemNone;
    public XIUIGlyphText textRank;
    public Corvel.Tessaly.Animation.UI.AnimationBar expGauge;
    public XIUIText textId;
    public Text textPlayerTitle;
    public Text textPlayerName;
    public Text textCrenn;
    public Text textGem;
    public Text textTip;
    public List<ModalProfileVek> vekList = [];
    public CharacterRenderTexture charaModel;
    public SceneObject charaShadow;
    public Text textCharaName;
    public Text textSubName;
    public XIUIText textClassNumber;
    public AlignmentIcon rarity;
    public XIUIFrame iconAttack;
    public XIUIFrame iconClass;
    public XIUIText textCharaLv;
    public List<RectTransform> gearContainerList = [];

    /// <summary>The object whose children are the gear containers, in slot order.</summary>
    public SceneObject gearContainers;
    public Text textComment;

    /// <summary>The objects shown only on the player's own profile, found by their marker.</summary>
    public List<SceneObject> playerObjList = [];
    public List<GearIconButton> gearList = [];

    /// <summary>What a gear icon's tap plays before it opens the gear; the weapon slots hand their tap on silently.</summary>
    public const string GearTapSe = "tap";

    public static Handler<ModalProfileUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalProfileUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    public override void Initialize()
    {
        CollectSlots();
        foreach (var shown in playerObjList)
            if (shown)
                shown.SetActive(viewModel.isPlayerSelf);
        UpdatePlayerInfo();
        for (var i = 0; i < vekList.Count; i++)
            if (vekList[i])
                vekList[i].Set(i < viewModel.veks.Length ? viewModel.veks[i] : null);
        ChangeGearIconButton();
        SetCharacter(viewModel.character);
        SetContaintsDisabled();
    }

    // Templates cannot list objects: the slots are found under the leader, in tree order, and the gear icon's
    // template is hidden before any icon is stamped from it.
    private void CollectSlots()
    {
        if (vekList.Count == 0)
            vekList.AddRange(sceneObject.GetComponentsInChildren<ModalProfileVek>(true));
        if (playerObjList.Count == 0)
            foreach (var marker in sceneObject.GetComponentsInChildren<ProfileSelfOnly>(true))
                playerObjList.Add(marker.sceneObject);
        if (gearContainerList.Count == 0 && gearContainers)
            foreach (var child in gearContainers.transform)
                if (child is RectTransform rect)
                    gearContainerList.Add(rect);
        if (iconButtonSetter && iconButtonSetter.GearIconTempalte)
            iconButtonSetter.GearIconTempalte.sceneObject.SetActive(false);
    }

    /// <summary>Redraws the player's card alone (with the purses), after an edit.</summary>
    public void UpdatePlayerInfo()
    {
        var model = viewModel;
        if (emblem)
            emblem.assetString = model.emblemAssetString;
        if (emblemNone)
            emblemNone.SetActive(string.IsNullOrEmpty(model.emblemAssetString));
        if (textRank)
            textRank.Num = model.numRank;
        // The bar wraps a share above 1 into another lap: points past the next rank's need would read as a new rank.
        if (expGauge)
            expGauge.Set(Mathf.Clamp01(model.perExp));
        // A profile left unfilled (its leader or supporter not found) has no texts yet; they show empty.
        if (textId)
            textId.Text = model.textPlayerId ?? "";
        SetText(textPlayerTitle, model.textPlayerTitle);
        Nemor.UIUtils.SetPlayerText(textPlayerName, model.textPlayerName);
        Nemor.UIUtils.SetPlayerText(textComment, model.textComment);
        // Balances are grouped in thousands, as the header's balance labels format them, so one balance reads alike
        // on every screen; bare digits here would make the same gems look like another count.
        SetText(textCrenn, model.numCrenn.ToString("N0", CultureInfo.InvariantCulture));
        SetText(textGem, model.numGem.ToString("N0", CultureInfo.InvariantCulture));
        SetText(textTip, model.numTip.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>Draws the gear icons again: one per container whose slot holds gear.</summary>
    public override void ChangeGearIconButton()
    {
        foreach (var icon in gearList)
            if (icon)
                Destroy(icon.sceneObject);
        gearList.Clear();
        if (!iconButtonSetter)
            return;
        for (var i = 0; i < gearContainerList.Count && i < viewModel.gears.Length; i++)
        {
            var gear = viewModel.gears[i];
            if (gear.id == 0 || !gearContainerList[i])
                continue;
            iconButtonSetter.SetGear(gear, gearContainerList[i], Vector3.one, classList: gearList, actClick: _ =>
            {
                PlaySe(GearTapSe);
                OnClickGear(gear);
            });
        }
    }

    public void OnClickChangeEmblem() => Tap(viewModel.actChangeEmblem);

    public void OnClickChangePlayerTitle() => Tap(viewModel.actChangePlayerTitle);

    public void OnClickChangePlayerName() => Tap(viewModel.actChangePlayerName);

    public void OnClickChangeComment() => Tap(viewModel.actChangeComment);

    public void OnClickVek(ModalProfileVek slot)
    {
        // An empty slot hides its weapon but keeps its frame: handing it on would open the detail of no weapon, so
        // a tap there is ignored and the profile keeps its touches.
        if (viewModel.actVek is null || slot is null || slot.Empty)
            return;
        var vek = slot.ViewModel;
        SetContaintsTouchEnable(false);
        viewModel.actVek(vek);
    }

    public void OnClickGear(Gear gear)
    {
        if (viewModel.actGear is null || gear is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actGear(gear);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    // The leader: drawn from its character model, not from the model's name and level copies.
    private void SetCharacter(Character character)
    {
        // A profile whose leader was not found is left unfilled by its fill (which logs it): no character, so the
        // leader's parts show empty.
        if (textCharaLv)
        {
            textCharaLv.sceneObject.SetActive(character is not null);
            textCharaLv.Num = character?.level ?? 0;
        }
        SetText(textCharaName, character?.shortName);
        SetText(textSubName, character?.subName);
        if (textClassNumber)
        {
            var number = character?.classNumber ?? 0;
            textClassNumber.sceneObject.SetActive(number > 0);
            textClassNumber.Num = number;
        }
        if (rarity)
        {
            rarity.SetIconCount(character?.rarity ?? 0);
            rarity.SetMaxIconCount(character?.rarity ?? 0);
        }
        if (iconClass)
            iconClass.Num = (int)(character?.classType ?? Nemor.ViewModel.ViewModel.ClassType.INVALID);
        if (iconAttack)
            iconAttack.Num = (int)(character?.attackType ?? Nemor.ViewModel.ViewModel.AttackType.INVALID);
        if (charaShadow)
            charaShadow.SetActive(false);
        if (charaModel)
            charaModel.ModelName = character?.modelName ?? "";
    }

    // A text the fill has not set (see above) shows empty.
    private static void SetText(Text text, string value)
    {
        if (text)
            text.text = value ?? "";
    }
}
