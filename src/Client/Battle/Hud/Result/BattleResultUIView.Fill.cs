/*
 * Puts the result model into the widgets of both pages, so that the later steps only animate what
 * already stands there. InitializeData runs the fills in turn and expects a model that has been
 * through both passes of its builder: the "before" values give the starting rank, gauges and
 * characters, the response values give the scene, missions, boosts and drops. Drop and character
 * rows are cloned from hidden templates and kept in itemList and charaList, which the steps walk
 * afterwards. Long presses on drop icons go out through the model's actions, with the view's touch
 * turned off first.
 */
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using DropItem = Nemor.ViewModel.DropItem;

// Filling both pages from the model before the view comes in.
public partial class BattleResultUIView
{
    /// <summary>
    /// Counters, rank and gauges are set to their state before the battle here; the count steps
    /// then run from these values to the new ones.
    /// </summary>
    public void InitializeData()
    {
        var model = viewModel;
        // The rows are gathered only while the list is empty, so rows assigned beforehand, or
        // found by an earlier call, are kept. The true argument includes inactive children.
        if (missionList.Count == 0 && missionContainer)
            missionList.AddRange(missionContainer.GetComponentsInChildren<BattleResultGroupMission>(true));
        // The complete-mission row may lie under the same container. It is taken out because the
        // list is matched to scene.missions by index, and the extra row would be filled as an
        // ordinary mission.
        missionList.Remove(missionComplete);
        Show(buttonNextQuest, model.useNextQuestButton);
        Show(buttonRetryQuest, model.useRetryQuestButton);
        FillHeader();
        FillRankTimes();
        FillMissions();
        Badge(boosCrenn, boostCrennRatioFrame, model.boostCrenn, model.boostCrenn.crennRatio);
        FillDrops();
        if (counterGetRankPt)
            counterGetRankPt.WriteText(0f);
        if (textPlayerRank)
            textPlayerRank.Num = model.playerBefore.rank;
        if (rankGauge)
            rankGauge.Set(model.rankGaugeBefore);
        if (counterGetExp)
            counterGetExp.WriteText(0f);
        Badge(boostExp, boostExpRatioFrame, model.boostExp, model.boostExp.expRatio);
        FillCharacters();
    }

    /// <summary>
    /// A nonzero chapter number selects the main quest header: frame 0, difficulty, a number such
    /// as "3-2" and the title. Chapter number 0 selects frame 1 with the sub quest title alone.
    /// </summary>
    private void FillHeader()
    {
        var scene = viewModel.scene;
        if (scene.chapterNumber != 0)
        {
            if (headerFrame)
                headerFrame.Num = 0;
            if (questDifficulty)
                questDifficulty.Num = (int)scene.level;
            if (textQuestNum)
                textQuestNum.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}-{1}",
                    scene.chapterNumber,
                    scene.sceneNumber
                );
            if (textMainQuestTitle)
                textMainQuestTitle.text = scene.name;
            return;
        }
        if (headerFrame)
            headerFrame.Num = 1;
        if (textSubQuestTitle)
            textSubQuestTitle.text = scene.name;
    }

    private void FillRankTimes()
    {
        var scene = viewModel.scene;
        if (textTimeSTo)
            textTimeSTo.Text = GetTimeText(scene.timeRankSTo);
        if (textTimeAFrom)
            textTimeAFrom.Text = GetTimeText(scene.timeRankAFrom);
        if (textTimeATo)
            textTimeATo.Text = GetTimeText(scene.timeRankATo);
    }

    /// <summary>
    /// Row i takes mission i, and the shorter of the two lists ends the loop: with three rows and
    /// two missions the third row is left as it was.
    /// </summary>
    private void FillMissions()
    {
        var missions = viewModel.scene.missions;
        for (var i = 0; i < missionList.Count && i < missions.Length; i++)
            missionList[i].Fill(missions[i], withName: true);
        if (missionComplete)
            missionComplete.Fill(viewModel.missionComplete, withName: false);
    }

    private void FillDrops()
    {
        // The result's fill stops before the drops when the answer lacks its record, holds an empty mission entry, or
        // a master table is not loaded: the result then shows the no-drop note and no rows.
        Show(noDropText, (viewModel.dropItems?.Length ?? 0) == 0);
        // Rows of an earlier fill are destroyed and the list emptied, so a second call rebuilds
        // the drops instead of adding to them. The row check passes over rows that are already
        // destroyed.
        foreach (var row in itemList)
            if (row)
                Destroy(row.sceneObject);
        itemList.Clear();
        if (itemTemplate)
            itemTemplate.sceneObject.SetActive(false);
        foreach (IconButton template in new IconButton[] { vekIconTemplate, gearIconTemplate, itemIconTemplate })
            if (template)
                template.sceneObject.SetActive(false);
        if (!itemTemplate || !itemPreContainer)
            return;
        // Likewise without drops filled in.
        foreach (var drop in viewModel.dropItems ?? [])
        {
            var row = Instantiate(itemTemplate, itemPreContainer.transform, false);
            row.transform.localScale = Vector3.one;
            row.transform.localPosition = Vector3.zero;
            // The template was switched off above and a clone copies that state, so each row has
            // to be switched on itself.
            row.sceneObject.SetActive(true);
            itemList.Add(row);
            // The summed Crenn and event-point entries carry no box picture, nor does a drop whose item, weapon, gear or
            // rarity row is missing (the mismatch is logged): none loads for them.
            if (row.drop)
                row.drop.assetString = drop.rarityTypeName ?? "";
            FillDropIcon(row, drop);
        }
    }

    /// <summary>
    /// Clones the icon that fits the drop's type into the row. The when guards make a type without
    /// its template fall through the switch, which leaves the row in the list without an icon.
    /// </summary>
    private void FillDropIcon(BattleResultGroupItem row, DropItem drop)
    {
        var holder = row.parent ? row.parent.transform : row.transform;
        switch (drop.itemType)
        {
            case DropItem.ItemType.VEK when vekIconTemplate:
                var vek = Instantiate(vekIconTemplate, holder, false);
                vek.viewModel = drop.vek;
                vek.RefreshImmediate();
                vek.AddLongPressListener(_ => OnLongPressVek(vek));
                Place(vek);
                Appraisal(row);
                break;
            case DropItem.ItemType.Gear when gearIconTemplate:
                var gear = Instantiate(gearIconTemplate, holder, false);
                gear.viewModel = drop.gear;
                gear.RefreshImmediate();
                gear.AddLongPressListener(_ => OnLongPressGear(gear));
                Place(gear);
                Appraisal(row);
                break;
            case DropItem.ItemType.Item when itemIconTemplate:
                var item = Instantiate(itemIconTemplate, holder, false);
                item.viewModel = drop.item;
                item.RefreshImmediate();
                item.AddLongPressListener(_ => OnLongPressItem(item));
                Place(item);
                break;
        }
    }

    private static void Place(IconButton icon)
    {
        icon.transform.localScale = Vector3.one;
        icon.transform.localPosition = Vector3.zero;
        icon.sceneObject.SetActive(true);
        icon.SetTouchEnable(false);
    }

    /// <summary>
    /// Marks a row whose content is first hidden, as done for VEK and gear but not for items.
    /// OpenItems reads the flag to choose the rare entry and to open the row in its second pass.
    /// </summary>
    private static void Appraisal(BattleResultGroupItem row)
    {
        row.isAppraisalItem = true;
        row.SetAlphas(0f, 1f);
    }

    private void FillCharacters()
    {
        foreach (var row in charaList)
            if (row)
                Destroy(row.sceneObject);
        charaList.Clear();
        if (characterTemplate)
            characterTemplate.sceneObject.SetActive(false);
        var before = viewModel.characterListBefore;
        for (var i = 0; i < before.Length; i++)
        {
            var row = Instantiate(characterTemplate, charaContainer.transform, false);
            // Each new row goes in front, so the party stands in reverse order with the leader last.
            row.transform.SetAsFirstSibling();
            row.transform.localScale = Vector3.one;
            row.transform.localPosition = Vector3.zero;
            row.sceneObject.SetActive(true);
            // A gauge list that is null or shorter than the party gives an empty bar for the
            // characters it does not cover.
            var gauge = viewModel.expGaugeListBefore is { } list && i < list.Length ? list[i] : 0f;
            row.Fill(before[i], i == 0, gauge, numTextLengthLimit, textEndWord);
            // The list keeps party order although the siblings on screen are reversed. StartExp
            // relies on this, as it uses the same index for the gauge and character lists of the
            // model.
            charaList.Add(row);
        }
    }

    public void OnLongPressVek(VekIconButton icon) =>
        LongPress(() => viewModel.actLongPressVek?.Invoke(icon), viewModel.actLongPressVek is not null);

    public void OnLongPressGear(GearIconButton icon) =>
        LongPress(() => viewModel.actLongPressGear?.Invoke(icon), viewModel.actLongPressGear is not null);

    public void OnLongPressItem(ItemIconButton icon) =>
        LongPress(() => viewModel.actLongPressItem?.Invoke(icon), viewModel.actLongPressItem is not null);

    /// <summary>
    /// Touch goes off before the action runs, so no second press can start meanwhile, and nothing
    /// here turns it on again. With no action set the method returns first; otherwise the view
    /// would stay locked with nobody to release it.
    /// </summary>
    private void LongPress(System.Action invoke, bool set)
    {
        if (!set)
            return;
        SetContaintsTouchEnable(false);
        invoke();
    }
}
