using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// Plays the second page of a quest result by itself once it starts: rank points count up while the rank gauge
/// fills, with a rank-up for each full turn of the gauge, then experience counts up. Every input is set in the
/// authored page; the characters' rows describe the page and are not played by the sequence.
/// </summary>
public class Result2AnimationManager : Behaviour
{
    public const string TriggerRankUp = "RankUp";
    private const float StartWait = 0.5f;
    private const float RankSeconds = 1f;
    private const float ExpSeconds = 1f;

    [Serializable]
    public sealed class ExpCharaData
    {
        public int Level;
        public float StartValuePerLevel;
        public float AddValuePerLevel;
        public int MaxLevel;
        public string Name = "";
        public SceneObject CharaPrefab;
    }

    [Serializable]
    public sealed class CharaLayout
    {
        public SceneObject CharaContainer;
        public SceneObject CharaLocator;
        public AnimationBar ExpGauge;
        public Text CurrentExpText;
        public Text MaxLevelText;
        public Text NameText;
        public Animator LevelUpEffectAnimator;
    }

    public AnimationBar RankGauge;
    public CountNum RankNumText;
    public int GetRankPoint;
    public float StartValueRankGauge;
    public float AddValueRankGauge;
    public Animator RankUpAnimator;
    public CountNum ExpNumText;
    public int GetExp;
    public List<ExpCharaData> ExpCharaDataList = [];
    public List<CharaLayout> CharaLayoutList = [];

    /// <summary>Whether the experience has counted up and the sequence is over.</summary>
    public bool sequenceEnded { get; private set; }

    protected override void Start()
    {
        // A page authored without one of these objects plays the rest of its steps rather than stopping here.
        if (RankNumText)
            RankNumText.WriteText(0f);
        if (RankGauge)
            RankGauge.Set(StartValueRankGauge);
        if (ExpNumText)
            ExpNumText.WriteText(0f);
        StartRoutine(MainSequence());
    }

    private IEnumerator<object> MainSequence()
    {
        yield return new WaitSeconds(StartWait);
        var ranked = StagedSequence.StartCount(RankNumText, GetRankPoint, RankSeconds);
        if (RankGauge)
            RankGauge.StartAnimation(
                RankSeconds,
                StartValueRankGauge,
                StartValueRankGauge + AddValueRankGauge,
                null,
                _ => StagedSequence.Trigger(RankUpAnimator, TriggerRankUp),
                null,
                useMax: false
            );
        while (!ranked())
            yield return null;
        yield return StagedSequence.Count(ExpNumText, GetExp, ExpSeconds);
        sequenceEnded = true;
    }
}
