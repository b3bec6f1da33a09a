/*
 * Draws one quest from its view model and plays the entry's animations. RefreshView is the drawing
 * path: it picks one of three looks through ShowVariant, fills the mission rows through
 * DrawMission, then sets the marks, the lock panel and the grey material. Entries are redrawn with
 * other models, so most steps write both the on and the off state. The Play methods run apart from
 * drawing: they set animator triggers, directly through Fire or through ListItemAnimation, and
 * PlayUnlock and PlayChangeMode also take callbacks tied to the key event component.
 */
using System.Globalization;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Scene = Nemor.ViewModel.Scene;

namespace Nemor;

/// <summary>
/// A list entry of one quest: its number and title in the look of its kind (story scene, normal battle or hard
/// battle), up to three missions with their rewards, the new, cleared and completed marks and, while shut, a greyed
/// look under a lock panel that names the quest to clear first. It drives its own animator (appear, unlock, mode
/// change and the two exits) and calls back on the animations' key events.
/// </summary>
public partial class ScrollviewSceneItem : ModelBasedUIView<Scene>
{
    /// <summary>
    /// The trigger constants are passed to the animator as names, so they have to match the
    /// parameters of its controller; a rename on one side alone stops that transition.
    /// </summary>
    public const string TriggerAppear = "Appear";
    public const string TriggerUnlock = "Unlock";
    public const string TriggerChangeMode = "ChangeMode";
    public const string TriggerSelectedOut = "SelectedOut";
    public const string TriggerNormalOut = "NormalOut";
    /// <summary>
    /// Spelled like TriggerUnlock but used on the other side: the trigger starts the animation, and
    /// this key is the one the animation reports back. Either can change without the other.
    /// </summary>
    public const string KeyUnlock = "Unlock";
    /// <summary>
    /// D2 pads to at least two digits and does not cut longer numbers: chapter 3, scene 7 gives
    /// 03-07, and chapter 12, scene 100 gives 12-100.
    /// </summary>
    public const string NumberFormat = "{0:D2}-{1:D2}";
    /// <summary>
    /// The word NORMAL is fixed text and does not depend on the level of the quest being drawn.
    /// UnlockText supplies the two numbers.
    /// </summary>
    public const string UnlockFormat = "{0:D2}-{1:D2} NORMAL\nクリアで解放";
    /// <summary>
    /// Tied to the three arms in DrawMission. With a larger value, slot 3 would fall into the
    /// default arm and overwrite the third row, so new rows need new fields and a new arm.
    /// </summary>
    public const int MissionSlots = 3;

    public Animator ScrollviewSceneItemAnimator;
    public AnimationKeyEvent ScrollviewSceneItemAnimationKeyEvent;
    public LongPressButton BtnSceneLongPressButton;

    public RectTransform PanelQuestScene;
    /// <summary>
    /// The pictures of each look are also listed by hand in GreyedImages. A picture added here and
    /// not there keeps its colours while the quest is shut.
    /// </summary>
    public Graphic BtnQuestListSceneImage;
    public Graphic ImageListSceneBgImage;
    public Graphic FrameSceneImage;
    public Graphic ListQuestHeaderSceneImage;
    public Graphic FrameBrightSceneImage;
    public Graphic IconScene;
    public Graphic ImageTextSceneImage;

    public RectTransform PanelQuestBattleNormal;
    public Graphic BtnQuestListBattleNormalImage;
    public Graphic ImageListBattleNormalBgImage;
    public Graphic FrameBattleNormalImage;
    public Graphic ListQuestHeaderBattleNormalImage;
    public Graphic FrameBrightBattleNormalImage;
    public Graphic IconBattleNormal;
    public Graphic ImageTextBattleNormalImage;

    public RectTransform PanelQuestBattleHard;
    public Graphic BtnQuestListBattleHardImage;
    public Graphic ImageListBattleHardBgImage;
    public Graphic FrameBattleHardImage;
    public Graphic ListQuestHeaderBattleHardImage;
    public Graphic FrameBrightBattleHardImage;
    public Graphic IconBattleHard;
    public Graphic ImageTextBattleHardImage;

    public RectTransform PanelMission1;
    public Graphic IconMission1;
    public Graphic IconMissionClear1;
    public Graphic IconMissionRate1;
    public Graphic IconMissionRateClear1;
    public LoadImage IconMissionReward1LoadImage;
    public Text TxtMission1;
    public Text TxtRewardNum1;

    public RectTransform PanelMission2;
    public Graphic IconMission2;
    public Graphic IconMissionClear2;
    public Graphic IconMissionRate2;
    public Graphic IconMissionRateClear2;
    public LoadImage IconMissionReward2LoadImage;
    public Text TxtMission2;
    public Text TxtRewardNum2;

    public RectTransform PanelMission3;
    public Graphic IconMission3;
    public Graphic IconMissionClear3;
    public Graphic IconMissionRate3;
    public Graphic IconMissionRateClear3;
    public LoadImage IconMissionReward3LoadImage;
    public Text TxtMission3;
    public Text TxtRewardNum3;

    public RectTransform PanelMission;
    public RectTransform PanelTextInfo;
    public RectTransform PanelLock;
    public Graphic IconCleared;
    public Graphic IconCompleted;
    public Graphic IconQuestNew;
    public Graphic IconLock;
    public Text TxtQuestNumber;
    public Text TxtQuestTitle;
    public Text TxtUnLock;

    /// <summary>
    /// Makes a copy of the given entry; the new entry shows a quest only once it has a model and is
    /// refreshed.
    /// </summary>
    public static ScrollviewSceneItem Instantiate(ScrollviewSceneItem origin) => EngineObject.Instantiate(origin);

    public void PrePlayAppear() => ListItemAnimation.PrePlayAppear(ScrollviewSceneItemAnimator, TriggerAppear);

    public void PlayAppear() => ListItemAnimation.PlayAppear(ScrollviewSceneItemAnimator, TriggerAppear);

    /// <summary>Plays the unlock; the callback gets this entry once, on the animation's "Unlock" key event.</summary>
    public void PlayUnlock(System.Action<ScrollviewSceneItem> callback)
    {
        // The listener is registered before the trigger is set, so a key event that comes early in
        // the animation is not missed.
        ListItemAnimation.OnKeyOnce(ScrollviewSceneItemAnimationKeyEvent, KeyUnlock, () => callback(this));
        Fire(TriggerUnlock);
    }

    /// <summary>
    /// Unlike PlayUnlock, the callback may be left out and receives no entry; a null is handed on
    /// to ListItemAnimation.
    /// </summary>
    public void PlayChangeMode(System.Action callback = null) =>
        ListItemAnimation.PlayChangeMode(
            ScrollviewSceneItemAnimator,
            ScrollviewSceneItemAnimationKeyEvent,
            TriggerChangeMode,
            callback
        );

    public void PlaySelectedOut() => Fire(TriggerSelectedOut);

    public void PlayNormalOut() => Fire(TriggerNormalOut);

    protected override void RefreshView()
    {
        var model = viewModel;
        TxtQuestNumberSetter(
            string.Format(CultureInfo.InvariantCulture, NumberFormat, model.chapterNumber, model.sceneNumber)
        );
        ShowVariant(model);
        TxtQuestTitleSetter(model.name);
        // The rows below are filled while their panel is hidden, so showing it afterwards brings
        // up the current quest's missions.
        HidePanelMission();
        var battle = model.category == Scene.QuestCategory.BATTLE;
        // Runs over all three rows and not over the model's array, so both short and long arrays
        // are handled: with two missions, slot 2 gets null, and a fourth mission is not drawn.
        for (var slot = 0; slot < MissionSlots; slot++)
            DrawMission(slot, slot < model.missions.Length ? model.missions[slot] : null, battle);
        // The lock wins over the new mark. Only isLocked counts here, so a new quest waiting for
        // its unlock animation shows the mark and the lock panel together.
        if (model.isNew && !model.isLocked)
            ShowIconQuestNew();
        else
            HideIconQuestNew();
        ListItemAnimation.ShowClearMarks(IconCleared, IconCompleted, model.isCleared, model.isCompleted);
        // A quest already unlocked in the model is still drawn shut while isUnlockAnimation is
        // set, so that the unlock has a lock to open. The next refresh with both flags off draws
        // it open.
        var shut = model.isLocked || model.isUnlockAnimation;
        if (shut)
        {
            ShowPanelLock();
            TxtUnLockSetter(UnlockText(model));
        }
        else
            HidePanelLock();
        // Null takes the grey material off again, which matters when an entry that was shut is
        // redrawn for an open quest.
        var material = shut ? GrayscaleMaterial.Get() : null;
        // Covers the pictures of the hidden looks as well, so a later change of look does not
        // bring up a material left from an earlier quest.
        foreach (var image in GreyedImages())
            if (image)
                image.material = material;
    }

    /// <summary>
    /// The lock text names the scene before this one in its chapter. A scene numbered 0 has none before it: its
    /// text reads 00 rather than wrapping round the unsigned number.
    /// </summary>
    public static string UnlockText(Scene model) =>
        string.Format(
            CultureInfo.InvariantCulture,
            UnlockFormat,
            model.chapterNumber,
            model.sceneNumber >= 1 ? model.sceneNumber - 1 : 0
        );

    /// <summary>
    /// Shows one look and hides the other two, since the entry may still show the look of the quest
    /// drawn before. A category other than these two leaves the panels as they stood.
    /// </summary>
    private void ShowVariant(Scene model)
    {
        switch (model.category)
        {
            case Scene.QuestCategory.SCENE:
                ShowPanelQuestScene();
                HidePanelQuestBattleNormal();
                HidePanelQuestBattleHard();
                break;
            case Scene.QuestCategory.BATTLE:
                HidePanelQuestScene();
                if (model.level == Scene.LevelNormal)
                {
                    ShowPanelQuestBattleNormal();
                    HidePanelQuestBattleHard();
                }
                else
                {
                    ShowPanelQuestBattleHard();
                    HidePanelQuestBattleNormal();
                }
                break;
        }
    }

    private void DrawMission(int slot, ViewModel.QuestMission mission, bool battle)
    {
        // Quests of this game's content carry fewer than three missions too: a row with none is left as laid out.
        if (mission is null)
            return;
        // Gathers the widgets of one row so that the code below is written once. The default arm
        // stands for slot 2, the highest that RefreshView passes.
        var (reward, name, amount, clear, rate, rateClear) = slot switch
        {
            0 => (
                IconMissionReward1LoadImage,
                TxtMission1,
                TxtRewardNum1,
                IconMissionClear1,
                IconMissionRate1,
                IconMissionRateClear1
            ),
            1 => (
                IconMissionReward2LoadImage,
                TxtMission2,
                TxtRewardNum2,
                IconMissionClear2,
                IconMissionRate2,
                IconMissionRateClear2
            ),
            _ => (
                IconMissionReward3LoadImage,
                TxtMission3,
                TxtRewardNum3,
                IconMissionClear3,
                IconMissionRate3,
                IconMissionRateClear3
            ),
        };
        if (reward)
            reward.LoadAsset(mission.assetString);
        if (amount)
            amount.text = mission.itemAmount.ToString(CultureInfo.InvariantCulture);
        if (name)
            name.text = mission.name;
        // For a battle, an uncleared mission shows the rate mark alone and a cleared one shows all
        // three marks. For a scene quest both rate marks are off and only the clear mark follows
        // the mission.
        SetActive(clear, mission.isCleared);
        SetActive(rate, battle);
        SetActive(rateClear, battle && mission.isCleared);
    }

    // The seven pictures of each of the three looks, and the missions' rate marks.
    private Graphic[] GreyedImages() =>
        [
            BtnQuestListSceneImage,
            ImageListSceneBgImage,
            FrameSceneImage,
            ListQuestHeaderSceneImage,
            FrameBrightSceneImage,
            IconScene,
            ImageTextSceneImage,
            BtnQuestListBattleNormalImage,
            ImageListBattleNormalBgImage,
            FrameBattleNormalImage,
            ListQuestHeaderBattleNormalImage,
            FrameBrightBattleNormalImage,
            IconBattleNormal,
            ImageTextBattleNormalImage,
            BtnQuestListBattleHardImage,
            ImageListBattleHardBgImage,
            FrameBattleHardImage,
            ListQuestHeaderBattleHardImage,
            FrameBrightBattleHardImage,
            IconBattleHard,
            ImageTextBattleHardImage,
            IconMissionRate1,
            IconMissionRate2,
            IconMissionRate3,
        ];

    /// <summary>
    /// An entry laid out without its animator skips the trigger and stays as it is.
    /// </summary>
    private void Fire(string trigger)
    {
        if (ScrollviewSceneItemAnimator)
            ScrollviewSceneItemAnimator.SetTrigger(trigger);
    }

    /// <summary>
    /// Switches the object that carries the widget, not just the component, so its children go with
    /// it. A widget missing from the layout is passed over.
    /// </summary>
    private static void SetActive(Component widget, bool active)
    {
        if (widget)
            widget.sceneObject.SetActive(active);
    }
}
