using System;
using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using static IconMarks;

/// <summary>The values one column of an enhancement screen shows: a level with its cap, the gauge and eight stats.</summary>
public readonly record struct EnhanceLevelValues(
    int level,
    bool levelMax,
    int levelMaxNum,
    float expGaugeValue,
    int nextExp,
    int[] stats
)
{
    public static EnhanceLevelValues Of(Nemor.ViewModel.VEK vek) =>
        new(vek.level, vek.levelMax, vek.levelMaxNum, vek.expGaugeValue, vek.nextExp, vek.status.statusList);

    public static EnhanceLevelValues Of(Nemor.ViewModel.Gear gear) =>
        new(gear.level, gear.levelMax, gear.levelMaxNum, gear.expGaugeValue, gear.nextExp, gear.status.statusList);
}

/// <summary>
/// One column of a weapon or gear enhancement screen: the target now (texts), or after the materials (counters).
/// The after column counts from the values now to the preview's and turns its gauge once per level gained.
/// </summary>
[Serializable]
public class EnhanceStatusColumn
{
    public const int StatCount = 8;

    public XIUIText textLv;
    public CountNum countNumLv;
    public AnimationBar expGauge;
    public XIUIText textNextExp;
    public XIUIText lvMax;
    public List<XIUIText> textStatusList = [];
    public List<CountNum> countNumList = [];

    /// <summary>Templates cannot list references: a column written as an object takes its children by name
    /// (Lv, Max, Gauge, Next, Stat0 to Stat7), each a text or a counting number.</summary>
    public void Take(Transform column)
    {
        if (column == null)
            return;
        // A column names only the children its side has: the level is a text now and a counter after.
        textLv ??= column.Find("Lv")?.sceneObject.GetComponent<XIUIText>();
        countNumLv ??= column.Find("Lv")?.sceneObject.GetComponent<CountNum>();
        lvMax ??= column.Find("Max")?.sceneObject.GetComponent<XIUIText>();
        expGauge ??= column.Find("Gauge")?.sceneObject.GetComponent<AnimationBar>();
        textNextExp ??= column.Find("Next")?.sceneObject.GetComponent<XIUIText>();
        for (var i = 0; i < StatCount; i++)
        {
            var stat = column.Find("Stat" + i.ToString(CultureInfo.InvariantCulture))?.sceneObject;
            if (stat == null)
                continue;
            if (stat.GetComponent<CountNum>() is { } count)
                countNumList.Add(count);
            else if (stat.GetComponent<XIUIText>() is { } text)
                textStatusList.Add(text);
        }
    }

    /// <summary>The target as it stands; the gauge shows the last preview's fraction.</summary>
    public void SetTexts(EnhanceLevelValues now, float gauge, string stringLvMax)
    {
        // Each column sets only the parts its template has (see Take): the now column holds texts, no counters.
        SetNum(textLv, now.level);
        if (lvMax)
        {
            if (now.levelMax)
                lvMax.Text = stringLvMax;
            else
                lvMax.Num = now.levelMaxNum;
        }
        expGauge?.Set(gauge);
        SetNum(textNextExp, now.nextExp);
        for (var i = 0; i < textStatusList.Count && i < now.stats.Length; i++)
            SetNum(textStatusList[i], now.stats[i]);
    }

    // The after column goes whole while no material is chosen, its experience to the next level with it: hiding only
    // the level, its cap and the stats would leave that text showing the figure of a preview that is gone. The gauge
    // stays in sight, so for the same reason it is set back to the target's point rather than left at the preview's.
    /// <summary>Without a preview the counters hide and the gauge stands where the target is.</summary>
    public void Hide(float gauge)
    {
        // As in SetTexts: only the parts this column has.
        expGauge?.Set(gauge);
        SetActive(countNumLv, false);
        SetActive(lvMax, false);
        SetActive(textNextExp, false);
        foreach (var count in countNumList)
            SetActive(count, false);
    }

    /// <summary>
    /// Counts from <paramref name="now"/> to <paramref name="after"/> in <paramref name="seconds"/>, a raised value
    /// in <paramref name="powerUp"/>; the gauge runs from the last preview's point and <paramref name="onGauge"/> is
    /// told when it starts moving and when it stops, for its looping sound. With <paramref name="writesCapNumber"/>
    /// the hidden cap label takes the preview's cap first.
    /// </summary>
    public void Count(
        EnhanceLevelValues now,
        float lastGauge,
        EnhanceLevelValues after,
        float seconds,
        string stringLvMax,
        Color normal,
        Color powerUp,
        Action<bool> onGauge,
        bool writesCapNumber
    )
    {
        // As in SetTexts: only the parts this column has.
        SetActive(countNumLv, true);
        SetActive(lvMax, false);
        // The gear screen writes the cap's number into the hidden label; the weapon screen leaves it as it was.
        if (writesCapNumber && lvMax)
            lvMax.Num = after.levelMaxNum;
        countNumLv?.StartCountInTime(seconds, now.level, after.level, () =>
        {
            if (!after.levelMax || !lvMax)
                return;
            lvMax.sceneObject.SetActive(true);
            lvMax.Text = stringLvMax;
        });
        var raised = now.level < after.level;
        Tint(countNumLv?.TargetText, raised ? powerUp : normal);
        Tint(lvMax?.Label, raised ? powerUp : normal);
        var start = now.level + lastGauge;
        var end = after.level + after.expGaugeValue;
        // A loop left playing by an earlier count stops before this gauge decides whether it moves.
        onGauge(false);
        if (start != end)
            onGauge(true);
        expGauge?.StartAnimation(seconds, start, end, () => onGauge(false), null);
        SetActive(textNextExp, true);
        SetNum(textNextExp, after.nextExp);
        for (var i = 0; i < countNumList.Count && i < now.stats.Length && i < after.stats.Length; i++)
        {
            var count = countNumList[i];
            SetActive(count, true);
            Tint(count.TargetText, now.stats[i] < after.stats[i] ? powerUp : normal);
            count.StartCountInTime(seconds, now.stats[i], after.stats[i], null);
        }
    }

    private static void Tint(Text text, Color color)
    {
        if (text)
            text.color = color;
    }
}
