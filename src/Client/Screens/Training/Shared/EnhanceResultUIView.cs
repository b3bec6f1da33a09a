using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using static IconMarks;
using ObjectType = Nemor.ViewModel.EnhanceResult.ObjectType;
using TitleType = Nemor.ViewModel.EnhanceResult.TitleType;

/// <summary>
/// The result of a training flow: its title, the level before and after and, for a weapon, gear or character, the
/// eight stats, counted up one by one on the result animation's key events, then a prompt to touch. A touch while
/// the values count skips to their end; a touch at the prompt hands back to the flow.
/// </summary>
public class EnhanceResultUIView : ModelBasedUIView<EnhanceResult>
{
    public const string SeDecision = "tap_btn_decision";
    public const string SeResultA = "anim_training_result_a";
    public const string SeResultB = "anim_training_result_b";
    private const string TriggerStart = "start";
    private const string TriggerEffectStart = "Start";
    private const string TriggerHide = "Hide";

    public enum State
    {
        Param = 0,
        TouchScreen = 1,
    }

    /// <summary>One column: the before column writes texts, the after column counts.</summary>
    [System.Serializable]
    public class Status
    {
        public XIUIText textLv;
        public CountNum countNumLv;
        public XIUIText lvMax;
        public List<XIUIText> textStatusList = [];
        public List<CountNum> countNumList = [];
        public List<XIUIText> textUpList = [];
        public List<CountNum> countNumUpList = [];

        /// <summary>Templates cannot list references: a column takes its children by name, each a text or a counting
        /// number: the level (Lv, Max) from <paramref name="column"/>, the stats (Stat0 to Stat7) from
        /// <paramref name="rows"/>, the column's part of the block that holds the stat rows, and a character's rates
        /// (Up0 to Up7) from <paramref name="ups"/>, the column's part of the rates' block.</summary>
        public void Take(Transform column, Transform rows, Transform ups)
        {
            // A column names only the children its side has: the before column's level is a text, the after
            // column's a counter, and only the after column has the mark of the maximum level.
            var level = column.Find("Lv").sceneObject;
            textLv ??= level.GetComponent<XIUIText>();
            countNumLv ??= level.GetComponent<CountNum>();
            lvMax ??= column.Find("Max")?.sceneObject.GetComponent<XIUIText>();
            for (var i = 0; i < EnhanceResult.Param.StatusCount; i++)
            {
                var n = i.ToString(CultureInfo.InvariantCulture);
                Add(rows.Find("Stat" + n).sceneObject, textStatusList, countNumList);
                Add(ups.Find("Up" + n).sceneObject, textUpList, countNumUpList);
            }
        }

        private static void Add(SceneObject row, List<XIUIText> texts, List<CountNum> counts)
        {
            if (row.GetComponent<CountNum>() is { } count)
                counts.Add(count);
            else
                texts.Add(row.GetComponent<XIUIText>());
        }
    }

    public RectTransform columnBefore;
    public RectTransform columnAfter;
    public RectTransform rowsBefore;
    public RectTransform rowsAfter;
    public RectTransform upsBefore;
    public RectTransform upsAfter;

    /// <summary>The look of a title text: its colour and its outline. This engine's texts have no font materials, so
    /// this holds what such a material would set on a title.</summary>
    [System.Serializable]
    public class TitleMaterial
    {
        public Color color = Color.white;
        public Color outlineColor = Color.black;
        public float outlineWidth;
    }

    public Status statusBefore = new();
    public Status statusAfter = new();
    public XIUIGlyphText textTitle;
    public XIUIGlyphText textTitleFlash;
    public TitleMaterial materialNormal = new();
    public TitleMaterial materialGreat = new();
    public int sizeTitleFontNormal;
    public int sizeTitleFontGreat;
    public List<string> titleList = [];
    public SceneObject paramContainer;
    public SceneObject statussContainer;
    public SceneObject upContainer;
    public AnimationKeyEvent resultAnimation;

    // This game's result staging is written as settings, not as an authored clip: the timeline sends the key
    // events that a clip would, so it is what starts with the animation and what a skip moves to timeSkip.
    public KeyEventTimeline resultTimeline;
    public Animator touchScreen;
    public List<XIUIGlyphText> textResultList = [];
    public List<string> textReinforceCharacterList = [];
    public List<string> textLimitBreakList = [];
    public List<string> textEvolutionList = [];
    public Color colNormal;
    public Color colPowerUp;
    public float secCountUp;
    public float timeSkip;
    public SceneObject labelPersonalSkill;
    public SwapObject animBackEffect;
    public string formatPersonalSkill;
    public RectTransform lvContainer;
    public Vector2 posLvDefault;
    public Vector2 posLvPersonalSkill;
    public SceneObject goLv;
    public ZUIRandomKeySelecter keyReinforceVek;
    public ZUIRandomKeySelecter keyReinforceGreatVek;
    public ZUIRandomKeySelecter keyReinforceGear;
    public ZUIRandomKeySelecter keyReinforceGreatGear;
    public ZUIRandomKeySelecter keyEvolution;
    public State state;
    public bool isSkip;

    protected override void Awake()
    {
        base.Awake();
        statusBefore.Take(columnBefore, rowsBefore, upsBefore);
        statusAfter.Take(columnAfter, rowsAfter, upsAfter);
    }

    public override void Initialize()
    {
        var model = viewModel;
        isSkip = false;
        state = State.Param;
        if (
            model.titleType is TitleType.Reinforce or TitleType.ReinforceGreat
            && model.after.level == model.before.level
        )
            isSkip = true;
        if (lvContainer)
            lvContainer.anchoredPosition = posLvDefault;
        SetActive(labelPersonalSkill, false);
        // This game's result window has no animated back effect (its glow stands still): the asset sets none.
        animBackEffect?.SetTrigger(TriggerHide);
        touchScreen?.SetTrigger(TriggerWait);
        SetLabels();
        SetValues();
        SetHooks();
        SetContaintsDisabled();
    }

    public override void ContaintsIn()
    {
        base.ContaintsIn();
        // The panel is staged by its timeline and has no animator of its own to start.
        resultAnimation.selfAnimator?.SetTrigger(TriggerStart);
        resultTimeline.Play(0f);
        // No back effect in this window, as on entry.
        animBackEffect?.Swap(viewModel.titleType == TitleType.Reinforce ? 0 : 1);
        animBackEffect?.SetTrigger(TriggerEffectStart);
    }

    public override void ContaintsOut(System.Action onFinished)
    {
        base.ContaintsOut(onFinished);
        // No back effect in this window, as on entry.
        animBackEffect?.SetTrigger(TriggerHide);
    }

    public void OnTouchScreen()
    {
        if (state == State.TouchScreen)
        {
            PlaySe(SeDecision);
            if (viewModel.actTouchScreen is null)
                return;
            SetContaintsTouchEnable(false);
            viewModel.actTouchScreen();
            return;
        }
        Skip();
    }

    protected override void RefreshView() { }

    private void SetLabels()
    {
        var model = viewModel;
        var title = (int)model.titleType < titleList.Count ? titleList[(int)model.titleType] : "";
        SetText(textTitle, title);
        SetText(textTitleFlash, title);
        // A plain result has the plain look, every other the great one. This game's flash copy is a faint double laid
        // exactly under the title, not a flash of its own: it takes the title's size, or a great title would stand
        // over a smaller ghost of itself.
        var plain = model.titleType == TitleType.Reinforce;
        foreach (var text in new[] { textTitle, textTitleFlash })
        {
            ApplyMaterial(text, plain ? materialNormal : materialGreat);
            if (text && text.Label)
                text.Label.fontSize = plain ? sizeTitleFontNormal : sizeTitleFontGreat;
        }
        SetActive(upContainer, model.objectType == ObjectType.Character && model.titleType != TitleType.PersonalSkill);
        var personal = model.titleType == TitleType.PersonalSkill;
        if (statusBefore.textLv)
            statusBefore.textLv.FormatText = personal
                ? formatPersonalSkill + (model.before.level != 0 ? "+{0}" : " {0}")
                : "{0}";
        if (statusAfter.countNumLv)
            statusAfter.countNumLv.Prefix = personal ? "+" : "";
        SetActive(goLv, !personal);
        var captions = model.titleType switch
        {
            TitleType.Evolution => textEvolutionList,
            TitleType.LimitBreak => textLimitBreakList,
            TitleType.PersonalSkill => null,
            _ when model.objectType != ObjectType.Character => null,
            _ => textReinforceCharacterList,
        };
        for (var i = 0; i < textResultList.Count; i++)
            SetText(textResultList[i], captions != null && i < captions.Count ? captions[i] : "");
    }

    private static void ApplyMaterial(XIUIText text, TitleMaterial material)
    {
        if (!text || !text.Label || material == null)
            return;
        var label = text.Label;
        var alpha = label.color.a;
        label.color = new Color(material.color.r, material.color.g, material.color.b, alpha);
        label.outline = material.outlineWidth > 0f;
        label.outlineWidth = material.outlineWidth;
        label.outlineColor = material.outlineColor;
    }

    private void SetValues()
    {
        var model = viewModel;
        if (isSkip)
        {
            SetActive(paramContainer, false);
            return;
        }
        SetActive(paramContainer, true);
        SetActive(statussContainer, true);
        // The overlay is pooled: what the last result left, a count still under way and the raised rows' colour,
        // goes, so that each after value reads as the before value in the plain colour until its own turn.
        StopCounts();
        SetNum(statusBefore.textLv, model.before.level);
        statusAfter.countNumLv?.WriteText(model.before.level);
        Tint(statusAfter.countNumLv?.TargetText, false);
        SetActive(statusAfter.lvMax, false);
        if (model.titleType == TitleType.PersonalSkill)
        {
            if (lvContainer)
                lvContainer.anchoredPosition = posLvPersonalSkill;
            SetActive(statussContainer, false);
            return;
        }
        var character = model.objectType == ObjectType.Character;
        for (var i = 0; i < EnhanceResult.Param.StatusCount; i++)
        {
            SetNum(statusBefore.textStatusList[i], model.before.statusList[i]);
            statusAfter.countNumList[i].WriteText(model.before.statusList[i]);
            Tint(statusAfter.countNumList[i].TargetText, false);
            if (!character)
                continue;
            SetText(statusBefore.textUpList[i], Percent(model.before.statusPerList[i], i));
            statusAfter.countNumUpList[i].WriteText(model.before.statusPerList[i]);
            Tint(statusAfter.countNumUpList[i].TargetText, false);
        }
    }

    // Ends every count of the after column where it stands, without writing its end: the caller writes what shows.
    private void StopCounts()
    {
        statusAfter.countNumLv?.Stop();
        foreach (var count in statusAfter.countNumList)
            count.Stop();
        foreach (var count in statusAfter.countNumUpList)
            count.Stop();
    }

    // The before value is the bare number in the format of its counting twin in the after column, which the view
    // sets, so that the two columns read alike.
    private string Percent(float value, int row) =>
        value.ToString(statusAfter.countNumUpList[row].Format, CultureInfo.CurrentCulture);

    private void SetHooks()
    {
        if (!resultAnimation)
            return;
        var model = viewModel;
        // The overlay is pooled: the last result's handlers that never fired go, or their events would run twice.
        resultAnimation.ClearEventListener();
        resultAnimation.AddOneShotEventHandler("lv", CountLevel);
        for (var i = 0; i < EnhanceResult.Param.StatusCount; i++)
        {
            var row = i;
            resultAnimation.AddOneShotEventHandler("index" + row.ToString(CultureInfo.InvariantCulture), () =>
                CountRow(row)
            );
        }
        resultAnimation.AddOneShotEventHandler("touchScreen", ShowPrompt);
        resultAnimation.AddOneShotEventHandler("skipParam", () =>
        {
            if (isSkip)
                ShowPrompt();
        });
        resultAnimation.AddOneShotEventHandler("personalSkill", () =>
        {
            if (model.titleType == TitleType.PersonalSkill)
                SetActive(labelPersonalSkill, true);
        });
        resultAnimation.AddOneShotEventHandler("personalSkillFinished", () =>
        {
            if (model.titleType == TitleType.PersonalSkill)
                ShowPrompt();
        });
        resultAnimation.AddOneShotEventHandler("se", () =>
            PlaySe(model.titleType == TitleType.Reinforce ? SeResultA : SeResultB)
        );
    }

    // A prompt already up is not raised again by a later prompt event of the same staging (a skipped block's staging
    // carries both): it would replay the voice over itself.
    private void ShowPrompt()
    {
        if (state == State.TouchScreen)
            return;
        state = State.TouchScreen;
        touchScreen.SetTrigger(TriggerIn);
        PlayVoice();
    }

    private void PlayVoice()
    {
        var keys = VoiceKeys();
        // A character's enhancement and a limit break have no voice: their prompt comes silently.
        if (keys == null)
            return;
        PlayScenarioVoice(keys.GetVoiceKey());
    }

    private ZUIRandomKeySelecter VoiceKeys()
    {
        var model = viewModel;
        return model.titleType switch
        {
            TitleType.Reinforce => model.objectType switch
            {
                ObjectType.Vek => keyReinforceVek,
                ObjectType.Gear => keyReinforceGear,
                _ => null,
            },
            TitleType.ReinforceGreat => model.objectType switch
            {
                ObjectType.Vek => keyReinforceGreatVek,
                ObjectType.Gear => keyReinforceGreatGear,
                _ => null,
            },
            TitleType.Evolution => keyEvolution,
            TitleType.PersonalSkill => keyReinforceGear,
            _ => null,
        };
    }

    private void CountLevel()
    {
        var model = viewModel;
        var column = statusAfter;
        var raised = model.before.level < model.after.level;
        Tint(column.countNumLv.TargetText, raised);
        Tint(column.lvMax.Label, raised);
        if (!raised)
            return;
        column.countNumLv.StartCountInTime(secCountUp, model.before.level, model.after.level, () =>
            SetActive(column.lvMax, model.after.levelMax)
        );
    }

    private void CountRow(int row)
    {
        var model = viewModel;
        CountValue(statusAfter.countNumList[row], model.before.statusList[row], model.after.statusList[row]);
        if (model.objectType == ObjectType.Character)
            CountValue(
                statusAfter.countNumUpList[row],
                model.before.statusPerList[row],
                model.after.statusPerList[row]
            );
    }

    private void CountValue(CountNum count, float before, float after)
    {
        if (before >= after)
        {
            Tint(count.TargetText, false);
            return;
        }
        Tint(count.TargetText, true);
        if (isSkip)
            count.WriteText(after);
        else
            count.StartCountInTime(secCountUp, before, after, null);
    }

    // Every count ends at once with its after value, and the animation jumps to the prompt.
    private void Skip()
    {
        if (!isSkip)
            ShowEnd();
        resultTimeline.Play(timeSkip);
    }

    // The after column as the result ends: the after level and stats, each raised one tinted.
    private void ShowEnd()
    {
        var model = viewModel;
        var raised = model.before.level < model.after.level;
        statusAfter.countNumLv.End();
        // A skip before the level's count began ends on what the counter last held: the after level goes over it.
        statusAfter.countNumLv.WriteText(model.after.level);
        SetActive(statusAfter.lvMax, model.after.levelMax);
        Tint(statusAfter.countNumLv.TargetText, raised);
        for (var i = 0; i < EnhanceResult.Param.StatusCount; i++)
        {
            End(statusAfter.countNumList[i], model.before.statusList[i], model.after.statusList[i]);
            if (model.objectType == ObjectType.Character)
                End(statusAfter.countNumUpList[i], model.before.statusPerList[i], model.after.statusPerList[i]);
        }
    }

    private void End(CountNum count, float before, float after)
    {
        count.End();
        count.WriteText(after);
        Tint(count.TargetText, before < after);
    }

    private void Tint(Engine.UI.Text text, bool raised)
    {
        if (text)
            text.color = raised ? colPowerUp : colNormal;
    }
}
