using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using EnemyModel = Nemor.ViewModel.Enemy;

/// <summary>One enemy row of the quest detail: picture, name, level, races, class, mark and resistance per kind.</summary>
public class ModalQuestDetailEnemy : Behaviour
{
    /// <summary>The word and colour of one resistance kind.</summary>
    public class ResistanceInfo
    {
        public string name = "";
        public Color col = Color.white;
    }

    public List<ResistanceInfo> resistanceInfoList = [];
    public SceneObject resistanceRoot;
    public List<Text> resistanceList = [];
    public LoadImage thumbImage;
    public XIUIText textRace;
    public XIUIText textName;
    public XIUIText textLv;

    public ZUIImageChanger iconClass;
    public XIUIFrame caution;
    public string labelPartition = " / ";
    public string textNoData = "-";
    public EnemyModel viewModel;

    // Templates cannot list references: the resistance slots are the texts under the root, one per kind of attack.
    protected override void Awake()
    {
        base.Awake();
        if (resistanceList.Count == 0 && resistanceRoot)
            foreach (Transform child in resistanceRoot.transform)
                resistanceList.Add(child.GetComponentInChildren<Text>(true));
    }

    public void Init(EnemyModel enemy)
    {
        viewModel = enemy;
        if (thumbImage)
            thumbImage.assetString = enemy.thumbAssetString;
        FrameShow.Show(caution, (int)enemy.cautionType);
        if (textName)
            textName.Text = enemy.name;
        // The label's own format writes the "Lv." before the number.
        if (textLv)
            textLv.Num = enemy.level;
        if (iconClass)
            iconClass.Num = (int)enemy.classType;
        if (textRace)
            textRace.Text = enemy.raceList.Count == 0 ? textNoData : string.Join(labelPartition, enemy.raceList);
        foreach (var point in enemy.resistanceList)
        {
            var slot = (int)point.weakPointType;
            var info = (int)point.resistanceType;
            if (
                slot < 0
                || slot >= resistanceList.Count
                || resistanceList[slot] is not { } text
                || info >= resistanceInfoList.Count
                || resistanceInfoList[info] is null
            )
                continue;
            text.text = resistanceInfoList[info].name;
            text.color = resistanceInfoList[info].col;
        }
    }
}

public class ModalQuestDetailVirtualScrollView : DynamicVirtualScrollView<EnemyModel, ModalQuestDetailEnemy> { }

/// <summary>
/// The quest detail: the clear condition and sortie-condition icons, the kinds of attack the bosses are weak to and
/// resist, every enemy of the level and the possible drops. The battle's pause holds the same view.
/// </summary>
public partial class ModalQuestDetailUIView : MenuModalUIView<ModalQuestDetail>
{
    public XIUIText textClearCondition;
    public SceneObject conditionRoot;
    public List<LoadImage> iconConditionList = [];
    public XIUIText textTitleCondition;
    public AlignmentXIUIFrame iconWeak;
    public XIUIText textTitleWeak;
    public AlignmentXIUIFrame iconResistance;
    public XIUIText textTitleResistance;
    public string textNoData = "なし";
    public ModalQuestDetailVirtualScrollView virtualScrollView;
    public ModalQuestDetailEnemy enemyTemplate;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public ScrollArea itemScrollView;
    public Vector3 itemScale = Vector3.one;
    public List<SceneObject> itemList = [];

    private static System.Action<
        DynamicVirtualScrollView<EnemyModel, ModalQuestDetailEnemy>.ListItem,
        EnemyModel
    > updateRow;

    protected override void Awake()
    {
        base.Awake();
        // Templates cannot list references: the condition icons are the picture loaders under the condition root.
        if (iconConditionList.Count == 0 && conditionRoot)
            iconConditionList.AddRange(conditionRoot.GetComponentsInChildren<LoadImage>(true));
        // The enemy row template is only the pattern the list copies for its rows.
        if (enemyTemplate)
            enemyTemplate.sceneObject.SetActive(false);
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        SetQuestInfo();
        SetVirtualScrollView();
        SetDropItem();
        SetContaintsTouchEnable(false);
    }

    private void SetQuestInfo()
    {
        var scene = viewModel.scene;
        if (textClearCondition)
            textClearCondition.Text = scene.clearConditionText;
        for (var i = 0; i < scene.conditionList.Count && i < iconConditionList.Count; i++)
            iconConditionList[i].assetString = scene.conditionList[i].assetString;
        if (scene.conditionList.Count == 0 && textTitleCondition)
            textTitleCondition.Text = textNoData;
        var weak = scene.viewWeekPoints;
        if (iconWeak)
            iconWeak.Nums = weak.ConvertAll(type => (int)type);
        if (weak.Count == 0 && textTitleWeak)
            textTitleWeak.Text = textNoData;
        var resist = scene.viewResistancePoints;
        if (iconResistance)
            iconResistance.Nums = resist.ConvertAll(type => (int)type);
        if (resist.Count == 0 && textTitleResistance)
            textTitleResistance.Text = textNoData;
    }

    private void SetVirtualScrollView()
    {
        if (!virtualScrollView)
            return;
        updateRow ??= (item, enemy) => item.item.Init(enemy);
        virtualScrollView.onUpdate = updateRow;
        virtualScrollView.Initialize(viewModel.enemyList);
    }

    // A reopened detail replaces its drop icons rather than adding to them.
    private void SetDropItem()
    {
        foreach (var item in itemList)
            if (item)
                Destroy(item);
        itemList.Clear();
        if (!iconButtonSetter || !itemScrollView || !itemScrollView.content)
            return;
        var content = itemScrollView.content;
        foreach (var drop in viewModel.dropItemList)
            switch (drop.itemType)
            {
                case DropItem.ItemType.VEK:
                    iconButtonSetter.SetVek(drop.vek, content, itemScale, itemList);
                    break;
                case DropItem.ItemType.Gear:
                    iconButtonSetter.SetGear(drop.gear, content, itemScale, itemList);
                    break;
                case DropItem.ItemType.Item:
                    iconButtonSetter.SetItem(drop.item, content, itemScale, itemList);
                    break;
            }
    }

    // The list is laid out again once the modal has scaled in, so its rows start at the list's left edge.
    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetVirtualScrollView();
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
