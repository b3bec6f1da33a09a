using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The weapon evolution screen: what the weapon becomes, with its name, picture, kinds and stars beside the stars it
/// has now, its level and stats now beside the new weapon's (counted up when the screen comes in), as many material
/// slots as the evolution takes, the tips and the Crenn, and the evolve and return buttons. Every tap goes to a
/// callback of the model.
/// </summary>
public class EnhanceEvolutionUIView : ModelBasedUIView<EnhanceEvolution>, Nemor.ITrainingScreenView
{
    public const string SeThumbnail = "tap_btn_training_thumbnail";
    private const int SlotCount = 6;

    /// <summary>One column: the weapon now writes texts, the new weapon counts.</summary>
    [System.Serializable]
    public class Status
    {
        public XIUIText textLv;
        public CountNum countNumLv;
        public List<XIUIText> textStatusList = [];
        public List<CountNum> countNumList = [];

        /// <summary>A column written as an object takes its children by name (Lv, Stat0 to Stat7).</summary>
        public void Take(Transform column)
        {
            if (column == null)
                return;
            // Each column has its level and eight stats; the level is a text now and a counter after.
            textLv ??= column.Find("Lv").sceneObject.GetComponent<XIUIText>();
            countNumLv ??= column.Find("Lv").sceneObject.GetComponent<CountNum>();
            for (var i = 0; i < EnhanceStatusColumn.StatCount; i++)
            {
                var stat = column.Find("Stat" + i.ToString(CultureInfo.InvariantCulture)).sceneObject;
                if (stat.GetComponent<CountNum>() is { } count)
                    countNumList.Add(count);
                else if (stat.GetComponent<XIUIText>() is { } text)
                    textStatusList.Add(text);
            }
        }
    }

    /// <summary>The two columns and the slots (Slot0 to Slot5, each with its Blank marker).</summary>
    public RectTransform columnBefore;
    public RectTransform columnAfter;
    public RectTransform slotContainer;

    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public XIUIText textName;
    public AlignmentIcon rarityBefore;
    public AlignmentIcon rarityAfter;
    public Status statusBefore = new();
    public Status statusAfter = new();
    public LoadImage thmub;
    public LoadImage rarityBg;
    public LoadImage rarityFrame;
    public XIUIFrame attackType;
    public XIUIFrame vekType;
    public XIUIFrame attType;
    public TweenCanvasGroupAlpha vekTypeTweenAlpha;
    public XIUIText textGetTip;
    public XIUIText textNeedCrenn;
    public ZUIScripts.ButtonExtends btnEnhance;
    public List<RectTransform> materialList = [];
    public List<SceneObject> blankList = [];
    public Color colNormal;
    public Color colPowerUp;
    public Color colShort;
    public float secCountUp;
    public List<VekIconButton> vekIconButtonList = [];

    private readonly List<SceneObject> iconObjects = [];

    // Templates cannot list references: the columns, the slots and their markers are taken by name as the view is made.
    protected override void Awake()
    {
        base.Awake();
        statusBefore.Take(columnBefore);
        statusAfter.Take(columnAfter);
        if (slotContainer && materialList.Count == 0)
            for (var i = 0; i < SlotCount; i++)
                if (slotContainer.Find("Slot" + i.ToString(CultureInfo.InvariantCulture)) is { } slot)
                {
                    materialList.Add(slot.sceneObject.GetComponent<RectTransform>());
                    if (slot.Find("Blank") is { } blank)
                        blankList.Add(blank.sceneObject);
                }
        // The icon template is authored as a child of the slot row, where it would show as a stray icon until copied.
        if (iconButtonSetter && iconButtonSetter.vekIconTemplate)
            iconButtonSetter.vekIconTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        Draw(false);
        SetContaintsTouchEnable(false);
    }

    public void SetData()
    {
        Draw(true);
        SetContaintsTouchEnable(true);
    }

    protected override void RefreshView() { }

    public void SetFavorite()
    {
        SetBlanks();
        SetMaterials();
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        CountAfter();
    }

    public void OnClickEnhanceObject() => Tap(viewModel.actEnhanceObject);

    public void OnClickMaterial() => Tap(viewModel.actAdd);

    public void OnLongPressMaterial(VEK data) => Tap(viewModel.actMaterialDetail, data);

    public void OnClickEnhance() => Tap(viewModel.actEnhance);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public override void ChangeVekIconButton()
    {
        foreach (var icon in vekIconButtonList)
            if (icon)
                icon.RefreshImmediate();
    }

    private void Draw(bool countAfter)
    {
        SetTarget();
        SetBefore();
        if (countAfter)
            CountAfter();
        else
            HideAfter();
        SetNum(textGetTip, viewModel.nunmGetTip);
        SetNum(textNeedCrenn, viewModel.numNeedCrenn);
        if (textNeedCrenn && textNeedCrenn.Label)
            textNeedCrenn.Label.color = viewModel.isEnoughCrenn ? colNormal : colShort;
        SetBlanks();
        SetMaterials();
        if (btnEnhance != null)
            btnEnhance.IsEnabled = viewModel.numLimitMaterial > 0 && TotalUnits() == viewModel.numLimitMaterial;
    }

    private void SetTarget()
    {
        var after = viewModel.after;
        SetText(textName, after.name);
        if (thmub)
            thmub.assetString = after.assetString;
        var rarityName = after.rarity.ToString(CultureInfo.InvariantCulture);
        if (rarityBg)
            rarityBg.assetString = rarityName;
        if (rarityFrame)
            rarityFrame.assetString = rarityName;
        SetFrame(attackType, (int)after.attackType);
        SetFrame(vekType, (int)after.vekType);
        SetFrame(attType, (int)after.attributesType);
        Stars(rarityBefore, viewModel.before, false);
        Stars(rarityAfter, after, true);
    }

    private static void Stars(AlignmentIcon stars, VEK vek, bool show)
    {
        if (!stars)
            return;
        if (show)
            stars.sceneObject.SetActive(true);
        stars.SetMaxIconCount(vek.rarityMax);
        stars.SetIconCount(vek.rarity);
    }

    private void SetBefore()
    {
        var before = viewModel.before;
        SetNum(statusBefore.textLv, before.level);
        var stats = before.status.statusList;
        for (var i = 0; i < statusBefore.textStatusList.Count && i < stats.Length; i++)
            SetNum(statusBefore.textStatusList[i], stats[i]);
    }

    private void HideAfter()
    {
        SetActive(statusAfter.countNumLv, false);
        foreach (var count in statusAfter.countNumList)
            SetActive(count, false);
    }

    private void CountAfter()
    {
        var (before, after) = (viewModel.before, viewModel.after);
        SetActive(statusAfter.textLv, true);
        // The first drawing hid the counter: where it stands apart from the text it would otherwise stay unseen.
        SetActive(statusAfter.countNumLv, true);
        if (statusAfter.countNumLv)
        {
            Tint(statusAfter.countNumLv.TargetText, after.level > before.level);
            statusAfter.countNumLv.StartCountInTime(secCountUp, before.level, after.level, null);
        }
        var from = before.status.statusList;
        var to = after.status.statusList;
        for (var i = 0; i < statusAfter.countNumList.Count && i < from.Length && i < to.Length; i++)
        {
            var count = statusAfter.countNumList[i];
            SetActive(count, true);
            Tint(count.TargetText, to[i] > from[i]);
            count.StartCountInTime(secCountUp, from[i], to[i], null);
        }
    }

    private void Tint(Text text, bool raised)
    {
        if (text)
            text.color = raised ? colPowerUp : colNormal;
    }

    private void SetBlanks()
    {
        for (var i = 0; i < blankList.Count; i++)
            SetActive(blankList[i], i < viewModel.numLimitMaterial);
    }

    private int TotalUnits()
    {
        var total = 0;
        foreach (var material in viewModel.materials)
            total += material.amount;
        return total;
    }

    private void SetMaterials()
    {
        foreach (var icon in iconObjects)
            if (icon)
                EngineObject.Destroy(icon);
        iconObjects.Clear();
        vekIconButtonList.Clear();
        var units = new List<VEK>();
        foreach (var material in viewModel.materials)
            for (var i = 0; i < material.amount; i++)
                units.Add(material.vek);
        for (var slot = 0; slot < materialList.Count && slot < units.Count; slot++)
        {
            // A slot shows a copy: the model's material keeps its count mark, which the confirmation's list shows.
            var unit = units[slot].Clone();
            unit.isSelected = false;
            if (unit.category != VEK.VekCategory.NORMAL)
                unit.vekNumType = VEK.VekNumType.None;
            iconButtonSetter.SetVek(
                unit,
                materialList[slot],
                Vector3.one,
                iconObjects,
                vekIconButtonList,
                _ =>
                {
                    PlaySe(SeThumbnail);
                    OnClickMaterial();
                },
                _ => OnLongPressMaterial(unit)
            );
        }
        if (materialList.Count > 0 && vekTypeTweenAlpha)
            vekTypeTweenAlpha.PlayForward();
    }
}
