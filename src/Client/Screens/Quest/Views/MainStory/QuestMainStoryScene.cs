using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Scene = Nemor.ViewModel.Scene;

/// <summary>
/// One quest row of a list: its number and name, its badge, its lock and unlock text, its sortie-condition icons,
/// and either its information or its three missions. The type frame tells a story scene, a normal or hard battle and
/// a locked one apart.
/// </summary>
public class QuestMainStoryScene : Behaviour
{
    /// <summary>One mission line of the row.</summary>
    public class Mission
    {
        public LoadImage iconReward;
        public XIUIText textNumReward;
        public XIUIText textInfo;
        public SceneObject iconCleard;
    }

    public const int FrameScene = 0;
    public const int FrameSceneLocked = 1;
    public const int FrameNormal = 2;
    public const int FrameHard = 3;
    public const int FrameBattleLocked = 4;

    public LongPressButton button;
    public XIUIFrame btnType;
    public XIUIFrame panelType;
    public XIUIText textQuestNumber;
    public XIUIText textInfo;
    public SceneObject missionIconRoot;
    public List<SceneObject> infoMissionIconList = [];
    public SceneObject missionIconContainer;
    public SceneObject missionRoot;
    public List<Mission> missionList = [];
    public SceneObject panelLock;
    public XIUIText textUnlock;
    public SceneObject iconComplete;
    public SceneObject iconClear;
    public Image iconNew;
    public TweenCanvasGroupAlpha lockPanelTweenAlpha;
    public TweenImageColor openEffectImage;
    public SceneObject effectUnlock;
    public SceneObject conditions;
    public List<LoadImage> conditionList = [];
    public Color colNormal = Color.white;
    public Color colLocked = Color.gray;
    public Scene ViewModel { get; set; }
    public Transform focusChild;

    // The row's own buttons raise these with the row, so the list view learns which quest was touched.
    public EngineEvent<QuestMainStoryScene> onClickScene = new();
    public EngineEvent<QuestMainStoryScene> onLongPressScene = new();
    public EngineEvent<QuestMainStoryScene> onClickCondition = new();

    public Transform cursolChild;

    public void OnClickRow(PointerEvent _) => onClickScene.Invoke(this);

    public void OnLongPressRow(PointerEvent _) => onLongPressScene.Invoke(this);

    public void OnClickConditionRow() => onClickCondition.Invoke(this);

    // Templates cannot list references: the mission lamps, mission lines and condition icons are found in order.
    protected override void Awake()
    {
        base.Awake();
        if (infoMissionIconList.Count == 0 && missionIconRoot)
            foreach (Transform child in missionIconRoot.transform)
                infoMissionIconList.Add(child.sceneObject);
        if (missionList.Count == 0 && missionRoot)
            foreach (Transform child in missionRoot.transform)
                missionList.Add(
                    new Mission
                    {
                        iconReward = child.Find("Reward").GetComponent<LoadImage>(),
                        textNumReward = child.Find("Amount").GetComponent<XIUIText>(),
                        textInfo = child.Find("Text").GetComponent<XIUIText>(),
                        iconCleard = child.Find("Cleared").sceneObject,
                    }
                );
        if (conditionList.Count == 0 && conditions)
            conditionList.AddRange(conditions.GetComponentsInChildren<LoadImage>(true));
    }

    // The page last asked for, so that a row opening while the list is shown comes up on that page.
    private QuestMainStory.InfoType shownInfo;

    private bool LockedLook => ViewModel.isLocked || ViewModel.isUnlockAnimation;

    public void Init(Scene scene, QuestMainStory parent) => Init(scene, parent.infoType);

    /// <summary>The row's number: chapter and quest in a chapter's list.</summary>
    protected virtual string NumberText(Scene scene) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", scene.chapterNumber, scene.sceneNumber);

    public void Init(Scene scene, QuestMainStory.InfoType infoType)
    {
        ViewModel = scene;
        if (textQuestNumber)
            textQuestNumber.Text = NumberText(scene);
        if (textInfo)
            textInfo.Text = scene.name;
        Show(iconComplete, scene.isCompleted);
        Show(iconClear, scene.isCleared);
        if (iconNew)
            iconNew.sceneObject.SetActive(scene.isNew && !scene.isUnlockAnimation);
        Show(panelLock, LockedLook);
        if (textQuestNumber?.Label is { } number)
            number.color = LockedLook ? colLocked : colNormal;
        if (button)
            button.interactable = !scene.isLocked || scene.isUnlockAnimation;
        if (textUnlock)
            textUnlock.Text = scene.textUnlock;
        if (lockPanelTweenAlpha)
            lockPanelTweenAlpha.SetFrom();
        Show(effectUnlock, false);
        Show(conditions, scene.conditionList.Count > 0 && !LockedLook);
        // The list reuses its rows: an image past this quest's conditions would still show the last quest's.
        for (var i = 0; i < conditionList.Count; i++)
        {
            var shown = i < scene.conditionList.Count;
            conditionList[i].sceneObject.SetActive(shown);
            if (shown)
                conditionList[i].assetString = scene.conditionList[i].assetString;
        }
        switch (scene.category)
        {
            case Scene.QuestCategory.SCENE:
                Show(missionIconContainer, false);
                SetType(LockedLook ? FrameSceneLocked : FrameScene);
                break;
            case Scene.QuestCategory.BATTLE:
                FillMissions(scene);
                if (LockedLook)
                    SetType(FrameBattleLocked);
                else if (scene.level == Scene.LevelNormal)
                    SetType(FrameNormal);
                else if (scene.level == Scene.LevelHard)
                    SetType(FrameHard);
                break;
        }
        SetInfo(infoType);
    }

    private void FillMissions(Scene scene)
    {
        Show(missionIconContainer, true);
        for (var i = 0; i < scene.missions.Length; i++)
        {
            var mission = scene.missions[i];
            if (i < infoMissionIconList.Count)
                infoMissionIconList[i].SetActive(mission.isCleared);
            if (i >= missionList.Count)
                continue;
            var row = missionList[i];
            if (row.textInfo)
                row.textInfo.Text = mission.name;
            if (row.iconReward)
                row.iconReward.assetString = mission.assetString;
            if (row.textNumReward)
                row.textNumReward.Text = mission.itemAmount.ToString(CultureInfo.InvariantCulture);
            Show(row.iconCleard, mission.isCleared);
        }
    }

    private void SetType(int frame)
    {
        FrameShow.Show(btnType, frame);
    }

    public void SetInfo(QuestMainStory.InfoType type)
    {
        shownInfo = type;
        if (LockedLook)
        {
            Show(panelType?.sceneObject, false);
            Show(panelLock, true);
            return;
        }
        Show(panelLock, false);
        Show(panelType?.sceneObject, true);
        FrameShow.Show(panelType, ViewModel.category == Scene.QuestCategory.SCENE ? 0 : (int)type);
    }

    public void StartUnlockAnimation()
    {
        if (ViewModel is not { isUnlockAnimation: true } scene)
            return;
        Show(effectUnlock, true);
        if (lockPanelTweenAlpha)
            lockPanelTweenAlpha.PlayForward();
        if (iconNew)
            iconNew.sceneObject.SetActive(true);
        if (openEffectImage)
        {
            openEffectImage.sceneObject.SetActive(true);
            openEffectImage.PlayForward();
        }
        if (button)
            button.interactable = true;
        if (textQuestNumber?.Label is { } number)
            number.color = colNormal;
        Show(conditions, scene.conditionList.Count > 0);
        Show(panelType?.sceneObject, true);
        // A locked row hides its page without choosing the page's frame, and the list reuses rows: shown as it was,
        // the page could be the one of the quest the row held before, so it takes this quest's page as it shows.
        FrameShow.Show(panelType, scene.category == Scene.QuestCategory.SCENE ? 0 : (int)shownInfo);
        if (scene.category == Scene.QuestCategory.SCENE)
            SetType(FrameScene);
        else if (scene.level == Scene.LevelNormal)
            SetType(FrameNormal);
        else if (scene.level == Scene.LevelHard)
            SetType(FrameHard);
    }

    private static void Show(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }
}

/// <summary>One quest row of an event's page: as a chapter's row, numbered by the quest alone.</summary>
public class QuestEventScene : QuestMainStoryScene
{
    /// <summary>Fills the row from its quest on the event page's shown page (the same two as a chapter's).</summary>
    public void Init(Scene scene, QuestEvent parent) => Init(scene, (QuestMainStory.InfoType)parent.infoType);

    protected override string NumberText(Scene scene) => scene.sceneNumber.ToString(CultureInfo.InvariantCulture);
}

public class QuestMainStorySceneVirtualScrollView : DynamicVirtualScrollView<Scene, QuestMainStoryScene> { }
