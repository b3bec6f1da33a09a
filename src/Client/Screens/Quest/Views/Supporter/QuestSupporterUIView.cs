using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The supporter list of a quest: the quest line, the go-alone button, the block switch and one entry per supporter.
/// During the tutorial every entry is made at once so the guide can point at the first.
/// </summary>
public partial class QuestSupporterUIView : ModelBasedUIView<QuestSupporter>
{
    public SceneObject header;
    public QuestSupporterVirtualScrollView virtualScrollView;
    public XIUIText textQuestNum;
    public XIUIText textQuestName;
    public XIUIFrame questDiffculty;
    public XIUIText textEventName;
    public XIUIText textEventQuestName;
    public XIUIFrame frameLabelChange;

    // This game's scroll controller pages its grid with a pair of arrows, and the supporter list's layout has none:
    // the scroll area that the virtual list scrolls holds the tutorial's plain list too, stacked at the virtual
    // list's pitch, so the guide points at the first entry where the list would draw it.
    public ScrollArea scrollView;
    public QuestSupporterInfo supporterTemplate;
    public SceneObject caution;
    public SceneObject cautionNpc;

    // The bar's go-alone button is the kit's pill, a plain button that greys itself and refuses touches through
    // `interactable`. A frame-switching button would need on and off pictures of its own, which the pill does not
    // have, and with it disabled the pill's own click would still reach the handler.
    public Button btnOnly;
    public SceneObject needSupporter;
    public List<QuestSupporterInfo> supporterList = [];
    public ZUIScripts.IconButtonSetter iconButtonSetter;

    // The plain list of the tutorial stacks its entries with the gap of the scrolling list.
    private const float EntrySpacing = 14f;

    protected override void Awake()
    {
        base.Awake();
        // The template sits in the view's own grid; left active it would show as an empty entry above the list.
        if (supporterTemplate)
            supporterTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        var model = viewModel;
        Show(caution, model.supporterList is null || model.supporterList.Count == 0);
        Show(cautionNpc, model.isNpcSupporter);
        Show(needSupporter, model.isNeedSupporter);
        if (btnOnly)
            btnOnly.interactable = !model.isNeedSupporter;
        SetQuestInfo();
        SetParamsFrame();
        if (model.useTutorial)
        {
            SetMenu();
            SetFocusList();
        }
        else
            SetVirtualScrollView();
        SetContaintsTouchEnable(false);
    }

    public void SetQuestInfo()
    {
        var scene = viewModel.scene;
        if (scene.isMainStory)
        {
            Set(
                textQuestNum,
                string.Format(CultureInfo.InvariantCulture, "{0}-{1}", scene.chapterNumber, scene.sceneNumber)
            );
            Set(textQuestName, scene.name);
            if (questDiffculty)
                questDiffculty.Num = scene.level;
            return;
        }
        Set(textEventName, scene.eventName);
        Set(textEventQuestName, scene.name);
        if (questDiffculty)
            questDiffculty.Num = 0;
    }

    public void SetParamsFrame()
    {
        ApplyNpcRule(viewModel);
        if (!frameLabelChange)
            return;
        var next = ((int)viewModel.paramsFrame + 1) % QuestSupporter.ParamsFrameCount;
        frameLabelChange.Num = viewModel.isNpcSupporter && next == 0 ? 1 : next;
    }

    /// <summary>A quest's own supporters have no character block: it reads as the weapons.</summary>
    public static void ApplyNpcRule(QuestSupporter model)
    {
        if (model.isNpcSupporter && model.paramsFrame == QuestSupporter.ParamsFrame.Character)
            model.paramsFrame = QuestSupporter.ParamsFrame.Vek;
    }

    public void SetMenu()
    {
        foreach (var entry in supporterList)
            if (entry)
                Destroy(entry.sceneObject);
        supporterList.Clear();
        var grid = scrollView ? scrollView.content : null;
        if (!supporterTemplate || !grid)
            return;
        var step = ((RectTransform)supporterTemplate.transform).sizeDelta.y + EntrySpacing;
        foreach (var supporter in viewModel.supporterList)
        {
            var entry = Instantiate(supporterTemplate, grid, false);
            entry.transform.localScale = Vector3.one;
            entry.transform.localPosition = Vector3.zero;
            ((RectTransform)entry.transform).anchoredPosition = new Vector2(0f, -step * supporterList.Count);
            // Woken before it is filled: waking collects the entry's icons, which the fill binds.
            entry.sceneObject.SetActive(true);
            entry.Init(supporter, this);
            supporterList.Add(entry);
        }
    }

    public void SetVirtualScrollView()
    {
        if (!virtualScrollView)
            return;
        virtualScrollView.onUpdate = (item, data) => item.item.Init(data, this);
        virtualScrollView.Initialize(viewModel.supporterList);
    }

    public override void SetFocusList()
    {
        // The pooled view is filled again on a later visit, and the entries the last focus pointed at are gone: the
        // guide's one focus object is always the first entry made now.
        tutorialFocusList.Clear();
        // A tutorial quest with no supporters to offer has no entry for the guide to point at.
        if (supporterList.Count == 0)
            return;
        AddTutorialFocusObject(supporterList[0].focusChild, supporterList[0].cursolChild, null);
    }

    public void OnClickChange()
    {
        viewModel.paramsFrame = (QuestSupporter.ParamsFrame)(
            ((int)viewModel.paramsFrame + 1) % QuestSupporter.ParamsFrameCount
        );
        SetParamsFrame();
        virtualScrollView.Refresh();
        // The tutorial's plain list is not the virtual one: without this its entries would keep the old block while
        // the label already names the next.
        foreach (var entry in supporterList)
            entry.ChangeInfo((int)viewModel.paramsFrame);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickOnly() => Tap(viewModel.actOnly);

    public void OnClickSupporter(QuestSupporterInfo entry)
    {
        if (viewModel.actSupporter is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(entry.ViewModel);
    }

    protected override void RefreshView() { }

    public void OnLongPressChara(QuestSupporterInfo entry, Character character)
    {
        if (viewModel.actChara is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(entry.ViewModel, character);
    }

    public void OnLongPressVek(QuestSupporterInfo entry, VEK vek)
    {
        if (viewModel.actVek is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(entry.ViewModel, vek);
    }

    public void OnLongPressGear(QuestSupporterInfo entry, Gear gear)
    {
        if (viewModel.actGear is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(entry.ViewModel, gear);
    }

    private static void Set(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }

    private static void Show(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }
}
