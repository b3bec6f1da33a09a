using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>
/// Plays the story-only quest's scene (skip with its question, the log and auto play are the player's), then tells
/// the server the scene ended, fetches the quests again, brings back the out-game music and moves on to the result
/// with the characters who joined.
/// </summary>
public partial class QusetScenarioTopState
{
    public const string SceneEndDone = "クエスト終了完了";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest sceneEndRequest;
    public IHttpRequest questRequest;
    public bool isSkipScene;

    private FatalErrorRoutes Routes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    public override void OnStateEnter(QusetScenarioTopStateParameter parameter)
    {
        this.parameter = parameter;
        isSkipScene = false;
        parameter.questScenarioPlayer.Play(OnScenarioFinished, null);
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref sceneEndRequest);
        ServerUtils.SafeAbort(ref questRequest);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public void OnScenarioFinished()
    {
        if (parameter is null)
            return;
        isSkipScene = parameter.questScenarioPlayer.isSkipScenario;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        var selected = parameter.selectedQuestParameter;
        sceneEndRequest = ServerUtils.RequestQuestSceneEndPostAPI(
            selected.masterQuestId,
            (int)selected.questLevel,
            isSkipScene,
            response =>
            {
                sceneEndRequest = null;
                if (GameData.instance.StoreQuestSceneEndSuccessResponsePayload(response) is { } error)
                {
                    Fatal(error);
                    return;
                }
                Log.Info(SceneEndDone);
                TrackvaneManager.TrackClearQuest(
                    selected.masterQuestId,
                    selected.questLevel,
                    (selected.quest?.server?.clear_count ?? 0) + 1
                );
                var partyIn = response.data?.character_data ?? [];
                UpdateQuest(() => OnToNext(partyIn));
            },
            Routes
        );
    }

    public void UpdateQuest(System.Action onFinish) =>
        questRequest = ServerUtils.RequestGetAPI<QuestSuccessResponsePayload>(
            ApiRoutes.Quest,
            response =>
            {
                questRequest = null;
                if (GameData.instance.StoreQuestSuccessResponsePayload(response) is { } error)
                {
                    Fatal(error);
                    return;
                }
                UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
                onFinish();
            },
            Routes
        );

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
        foreach (var entry in characterDataList ?? [])
        {
            var reward = GameData.PartyInCharacterReward.Create(entry);
            var first = rewards.Find(held => held.masterCharacterId == reward.masterCharacterId);
            if (first is null)
            {
                rewards.Add(reward);
                continue;
            }
            first.addRank += reward.addRank;
            first.dupulicateRewardAmount += reward.dupulicateRewardAmount;
            first.tip += reward.tip;
        }
        return rewards;
    }

    private void Fatal(System.Exception error) =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
}
