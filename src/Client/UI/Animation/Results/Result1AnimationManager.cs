using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// Plays the first page of a quest result by itself once it starts: the clear time counts up, the clear rank comes
/// in, each mission achieved in this quest lights up, coins count up, unidentified drops are identified, and the
/// button to go on scales in. Clips on the staged objects do the visual work; the sequence fires their triggers
/// and waits for their key events. Every input is set in the authored page.
/// </summary>
public class Result1AnimationManager : Behaviour
{
    public const string MissionRowPath = "BattleMissionContainer/mission_";
    public const string DropImagePath = "container/thum_group/image";
    public const string TriggerAchieve = "Achieve";
    public const string TriggerIdentified = "Identifyed";
    public const string TriggerUnknown = "Unknown";
    public const string TriggerIdentify = "Identify";
    public const string TriggerScaleIn = "ScaleIn";
    public const int MissionCount = 3;
    private const float StartWait = 0.5f;
    private const float ClearTimeCountSeconds = 1f;
    private const float CoinSeconds = 0.5f;
    private const float IdentifySeconds = 0.5f;

    public enum ClearRankType
    {
        RankS = 0,
        RankA = 1,
        RankB = 2,
        RankC = 3,
    }

    public enum MissionState
    {
        NotAchieved = 0,
        Achieve = 1,
        Achieved = 2,
    }

    public enum DropType
    {
        Item = 0,
        Gear = 1,
        Vek = 2,
    }

    [Serializable]
    public sealed class DropData
    {
        public DropType Type;
        public Sprite Image;
        public int Attribute;
        public int Num;
        public int WeaponType;
        public bool IsUnknown;
    }

    public CountNum ClearTimeText;
    public int ClearTimeSeconds;
    public Animator ClearRankAnimator;
    public ClearRankType ClearRank;
    public List<MissionState> MissionStateList = [];
    public SceneObject MissionPrefabric;
    public MissionState MissionCompleteState;
    public Animator missionCompleteAnimator;
    public List<Animator> MissionAchieveAnimatorList = [];
    public CountNum GetCoinText;
    public float GetCoin;
    public SceneObject BoostCrennIcon;
    public bool IsBoostCrenn;
    public SceneObject GetDropContent;
    public SceneObject VekPrefab;
    public SceneObject ItemPrefab;
    public SceneObject GearPrefab;
    public List<DropData> DropDataList = [];
    public SceneObject BoostDropIcon;
    public bool IsBoostDrop;
    public List<SceneObject> unknownIconList = [];

    [NonSerialized]
    public Dictionary<DropType, SceneObject> dropPrefabDict = [];
    public SceneObject NextButton;

    /// <summary>Whether the sequence has reached its end and shown the button.</summary>
    public bool sequenceEnded { get; private set; }

    protected override void Start()
    {
        SetUp();
        StartRoutine(MainSequence());
    }

    protected override void OnDestroy()
    {
        unknownIconList.Clear();
        dropPrefabDict.Clear();
        MissionAchieveAnimatorList.Clear();
    }

    // "Achieve" is animated later: until then the row shows as not achieved.
    private static string StartingTrigger(MissionState state) =>
        state == MissionState.Achieve ? nameof(MissionState.NotAchieved) : state.ToString();

    private void SetUp()
    {
        MissionAchieveAnimatorList = [];
        dropPrefabDict = new()
        {
            [DropType.Vek] = VekPrefab,
            [DropType.Gear] = GearPrefab,
            [DropType.Item] = ItemPrefab,
        };
        for (var number = 1; number <= MissionCount; number++)
        {
            // A page authored without a mission row leaves that row out; its trigger and wait then go nowhere.
            var row = MissionPrefabric ? MissionPrefabric.transform.Find(MissionRowPath + number) : null;
            var animator = row ? row.sceneObject.GetComponent<Animator>() : null;
            MissionAchieveAnimatorList.Add(animator);
            StagedSequence.Trigger(animator, StartingTrigger(MissionStateList[number - 1]));
        }
        StagedSequence.Trigger(missionCompleteAnimator, StartingTrigger(MissionCompleteState));
        foreach (var drop in DropDataList)
            PlaceDrop(drop);
        // A row that lays out its icons does so again with the icons placed here.
        if (GetDropContent)
            LayoutPass.MarkLayoutForRebuild(GetDropContent.GetComponent<RectTransform>());
        // A page authored without a mark or without the button plays the rest of its steps rather than stopping.
        if (BoostDropIcon)
            BoostDropIcon.SetActive(IsBoostDrop);
        if (BoostCrennIcon)
            BoostCrennIcon.SetActive(IsBoostCrenn);
        if (NextButton)
            NextButton.transform.localScale = Vector3.zero;
    }

    private void PlaceDrop(DropData drop)
    {
        // A drop whose kind has no icon template in the page, or a page without a drop row, shows no icon for it.
        if (!dropPrefabDict.TryGetValue(drop.Type, out var template) || !template || !GetDropContent)
            return;
        var icon = Instantiate(template, GetDropContent.transform, false);
        if (drop.Image && icon.transform.Find(DropImagePath).sceneObject.GetComponent<Image>() is { } image)
            image.sprite = drop.Image;
        StagedSequence.Trigger(icon.GetComponent<Animator>(), drop.IsUnknown ? TriggerUnknown : TriggerIdentified);
        if (drop.IsUnknown)
            unknownIconList.Add(icon);
    }

    private IEnumerator<object> MainSequence()
    {
        yield return new WaitSeconds(StartWait);
        yield return StagedSequence.Count(ClearTimeText, ClearTimeSeconds, ClearTimeCountSeconds);
        StagedSequence.Trigger(ClearRankAnimator, ClearRank.ToString());
        yield return StagedSequence.KeyEvent(ClearRankAnimator);
        for (var i = 0; i < MissionCount; i++)
        {
            if (MissionStateList[i] != MissionState.Achieve)
                continue;
            StagedSequence.Trigger(MissionAchieveAnimatorList[i], TriggerAchieve);
            yield return StagedSequence.KeyEvent(MissionAchieveAnimatorList[i]);
        }
        if (MissionCompleteState == MissionState.Achieve)
        {
            StagedSequence.Trigger(missionCompleteAnimator, TriggerAchieve);
            yield return StagedSequence.KeyEvent(missionCompleteAnimator);
        }
        yield return StagedSequence.Count(GetCoinText, GetCoin, CoinSeconds);
        if (unknownIconList.Count > 0)
        {
            foreach (var icon in unknownIconList)
                // An icon destroyed with its row before identification has nothing to identify.
                StagedSequence.Trigger(icon ? icon.GetComponent<Animator>() : null, TriggerIdentify);
            yield return new WaitSeconds(IdentifySeconds);
        }
        // As at the set-up, a page without the button ends without one.
        if (NextButton)
        {
            NextButton.transform.localScale = Vector3.one;
            StagedSequence.Trigger(NextButton.GetComponent<Animator>(), TriggerScaleIn);
        }
        sequenceEnded = true;
    }
}
