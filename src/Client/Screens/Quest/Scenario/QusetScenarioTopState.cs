using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>
/// Plays the story-only quest's scene a frame at a time (skip with its question, the log and auto play are the
/// player's), then tells the server the scene ended, fetches the quests again, brings back the out-game music and
/// moves on to the result with the characters who joined.
/// </summary>
public partial class QusetScenarioTopState
{
    public const string SceneEndDone = "クエスト終了完了";
    public const string SkipQuestion = "シーンをスキップしますか？";
    public const int ResumeDelayFrames = 10;
    private const int AutoSpeeds = 3;
    private const float SoundFadeSeconds = 1f;
    private const int AllBalanceDays = -1;

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    /// <summary>The state's request composer: the scene end and the quest list go through it, and leaving aborts them.</summary>
    public ServerAPIHelper serverAPIHelper;
    public int delay;
    public bool isSkipScene;
    public bool Running;
    public bool skip;
    public bool flag;
    private bool finished;

    private ScenarioScriptEnvironment Env => parameter.scenarioAssets.Env;

    private ScenarioUIView Talk => parameter?.scenarioUIView?.view is { } view && view ? view : null;

    private ScenarioStoryLogUIView StoryLog => parameter?.scenarioLogUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(QusetScenarioTopStateParameter parameter)
    {
        this.parameter = parameter;
        serverAPIHelper = new ServerAPIHelper(FatalErrorStateTransition, parameter);
        // The state is kept by its machine from one story quest to the next: what the last scene left (its skip, its
        // end, its music, a resume counting down) would otherwise carry into this one.
        isSkipScene = false;
        finished = false;
        flag = false;
        delay = 0;
        var env = Env;
        env.EndCallback = OnScenarioFinished;
        env.MessageCallback = AddLog;
        if (Talk is { } talk)
        {
            talk.SetSkipButtonListener(OnSkipButtonClicked);
            talk.SetLogButtonListener(OnLogOpenButtonClicked);
            talk.SetAutoButtonListener(OnAutoButtonClicked);
            talk.ResetAutoMode();
        }
        StoryLog?.SetCloseButtonListener(OnLogCloseButtonClicked);
        Running = true;
        skip = false;
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        // A skip question still open when the screen is left would stay over the next one with nothing to answer it.
        UIUtils.DestroyUIView(ref modalGenericUIView);
        serverAPIHelper.Dispose();
        serverAPIHelper = null;
        SoundPlayer.I?.StopAmbientAndLoopSE();
        Running = false;
        // The scene's environment is the asset loader's entry, not this state's: its callbacks into a state that has
        // gone are taken back, and auto play, which keeps the screen awake, gives the screen its sleep back, or
        // every screen after the scene would stay awake as well.
        var env = Env;
        env.EndCallback = null;
        env.MessageCallback = null;
        if (env.auto)
            Application.sleepTimeout = Application.SystemSetting;
        if (Talk is { } talk)
        {
            talk.RemoveSkipButtonListener();
            talk.RemoveLogButtonListener();
            talk.RemoveAutoButtonListener();
        }
        StoryLog?.RemoveCloseButtonListener();
        parameter = null;
    }

    private void AddLog(MessageInfo info) => ScenarioPlayer.AddLog(StoryLog, info);

    /// <summary>One frame: waits out a delay, fades out a skip, fades the scene in, then runs the script.</summary>
    public override void Update(float deltaTime)
    {
        var env = Env;
        if (delay > 0)
        {
            if (--delay == 0)
                Running = true;
            return;
        }
        if (!Running)
            return;
        switch (ScenarioPlayer.Fade(env, skip, deltaTime))
        {
            case ScenarioPlayer.FrameTurn.Fading:
                return;
            case ScenarioPlayer.FrameTurn.Skipped:
                Running = false;
                skip = false;
                OnScenarioFinished();
                return;
        }
        try
        {
            StartMainMusic(env);
            env.pressed = Input.primaryPointerUp;
            parameter.scenarioAssets.Runtime.Execute2(env, deltaTime);
        }
        catch (System.Exception error)
        {
            Engine.Log.Warning("The story's script failed", error);
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
        }
    }

    private void StartMainMusic(ScenarioScriptEnvironment env)
    {
        if (flag)
            return;
        ScenarioPlayer.PlayMainMusic(env);
        flag = true;
    }

    // One question at a time; and once the scene has ended and its end is being reported there is nothing left to
    // skip: a question then would set the finished script running again behind the loading cover.
    public void OnSkipButtonClicked()
    {
        if (skip || modalGenericUIView is not null || finished)
            return;
        var talk = Talk;
        talk.SetContaintsTouchEnable(false);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            isDisplayHeader = false,
            textHeader = "",
            modalType = ViewModel.ModalGeneric.ModalType.YES_NO,
            textMain = SkipQuestion,
            actOk = onSkipOK,
            actCancel = onSkipCancel,
        };
        modal.Initialize();
        modal.ContaintsIn();
        StopAuto(talk);
        Hold();
    }

    public void onSkipOK() =>
        CloseSkipQuestion(() =>
        {
            skip = true;
            isSkipScene = true;
            Running = true;
            Talk?.SetContaintsTouchEnable(false);
            SoundPlayer.I?.FadeoutSeAll(SoundFadeSeconds);
        });

    public void onSkipCancel() =>
        CloseSkipQuestion(() =>
        {
            Talk?.SetContaintsTouchEnable(true);
            Running = true;
            delay = ResumeDelayFrames;
        });

    private void CloseSkipQuestion(System.Action then)
    {
        var modal = modalGenericUIView.view;
        modal.ContaintsOut(() =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            then();
        });
    }

    // A talk or log view the pool could not make (it logs why) comes as none: there is then no log to open or close.
    public void OnLogOpenButtonClicked()
    {
        if (Talk is not { } talk || StoryLog is not { } log)
            return;
        log.SetContaintsTouchEnable(true);
        talk.SetContaintsTouchEnable(false);
        log.Show();
        StopAuto(talk);
        Hold();
    }

    // The scene waits for the question or the log; a resume still counting down from an earlier one is dropped, or
    // it would restart the scene behind them.
    private void Hold()
    {
        Running = false;
        delay = 0;
    }

    public void OnLogCloseButtonClicked()
    {
        if (Talk is not { } talk || StoryLog is not { } log)
            return;
        log.SetContaintsTouchEnable(false);
        talk.SetContaintsTouchEnable(true);
        log.Hide();
        delay = ResumeDelayFrames;
    }

    /// <summary>Cycles the auto speed 0, 1, 2; the screen stays awake while the scene reads itself.</summary>
    public void OnAutoButtonClicked()
    {
        var env = Env;
        env.auto_speed = (env.auto_speed + 1) % AutoSpeeds;
        env.auto = env.auto_speed is 1 or 2;
        Application.sleepTimeout = env.auto ? Application.NeverSleep : Application.SystemSetting;
    }

    private void StopAuto(ScenarioUIView talk)
    {
        var env = Env;
        env.auto_speed = 0;
        env.auto = false;
        Application.sleepTimeout = Application.SystemSetting;
        talk.ResetAutoMode();
    }

    // The end is reported once: a skip's fade may finish on the frame the script ends as well, and the finished
    // script does not run on behind the loading cover.
    public void OnScenarioFinished()
    {
        if (finished)
            return;
        finished = true;
        Running = false;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // The warm-up gives the scene a camera only when its canvas and the story bring one: else none is switched off.
        if (Env.Camera is { } camera && camera)
            camera.enabled = false;
        var selected = parameter.selectedQuestParameter;
        serverAPIHelper
            .Post<QuestSceneEndRequestPayload, QuestSceneEndSuccessResponsePayload>(
                ApiRoutes.QuestSceneEnd,
                new QuestSceneEndRequestPayload { master_quest_id = selected.masterQuestId, is_skip = isSkipScene }
            )
            .Validate(GameData.instance.StoreQuestSceneEndSuccessResponsePayload)
            .Execute(response =>
            {
                Engine.Log.Info(SceneEndDone);
                var clearCount = selected.quest.server.clear_count;
                TrackvaneManager.TrackClearQuest(selected.masterQuestId, selected.questLevel, clearCount + 1);
                // The answer may come without its data or its list of those who joined (both optional): none joined.
                var partyIn = response.data?.character_data ?? [];
                // The answer carries no gem balance: a first clear that granted gems asks the payment library for
                // the new one before the quest list shows it again.
                if (clearCount == 0)
                    GameData.instance.ReceiveFirstClearReward(selected.masterQuestId, (int)selected.questLevel);
                if (GameData.instance.isStoredGemAmount)
                    UpdateQuest(() => OnToNext(partyIn));
                else
                    RefreshBalance(() => UpdateQuest(() => OnToNext(partyIn)));
            });
    }

    private void RefreshBalance(System.Action onFinish) =>
        CorvelGameLib.Payment.queryBalance(
            balance =>
            {
                if (GameData.instance.balance is { } held)
                    held.Update(balance.getCharge(), balance.getFree());
                else
                    GameData.instance.balance = new GameData.Balance(balance);
                onFinish();
            },
            (code, message) =>
                FatalErrorStateTransitionExtends.GamelibErrorTransite(
                    FatalErrorStateTransition,
                    parameter,
                    code,
                    // The payment library may fail without a message: the error screen gets an empty one.
                    message ?? ""
                ),
            AllBalanceDays
        );

    // The balance's answer is not withdrawn when the scene is left and may come after it, when the composer is gone:
    // nothing more is asked then.
    public void UpdateQuest(System.Action onFinish) =>
        serverAPIHelper
            ?.Get<QuestSuccessResponsePayload>(ApiRoutes.Quest)
            .Validate(GameData.instance.StoreQuestSuccessResponsePayload)
            .Execute(() =>
            {
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                onFinish();
            });

    public void OnToNext(CharacterPartyInStruct[] partyInData)
    {
        UIAssetPool
            .I?.GetSoundEntry(
                OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
                SoundEntryType.BGM,
                GameFlowUtils.BGM_ASSET_NAME_HOME
            )
            ?.loader?.asset?.CrossPlay();
        QuestScenarioResultStateTransition.Transite(
            new QuestScenarioResultStateParameter(parameter, CreatePartyInRewards(partyInData))
        );
    }

    /// <summary>One reward a character, in order of first appearance; repeats of a character add to its first.</summary>
    public static List<GameData.PartyInCharacterReward> CreatePartyInRewards(CharacterPartyInStruct[] characterDataList)
    {
        var rewards = new List<GameData.PartyInCharacterReward>();
        foreach (var entry in characterDataList)
        {
            var reward = GameData.PartyInCharacterReward.Create(entry);
            var first = rewards.Find(held => held.masterCharacterId == reward.masterCharacterId);
            if (first is null)
            {
                rewards.Add(reward);
                continue;
            }
            first.Merge(reward);
        }
        return rewards;
    }
}
