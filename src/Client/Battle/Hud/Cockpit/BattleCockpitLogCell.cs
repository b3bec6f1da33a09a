/*
 * Fills one reused log row and animates its entrance. SetData writes the message, name and effect
 * picture and, for a new message, lets ApplyKind choose colours and background. That choice is
 * kept in isBufferToPlayer, which SlideIn reads to show the highlight and, when the slide ends, to
 * start FadeHighlight, so SetData has to run before SlideIn. Tweens are registered under owner
 * objects, and CancelTweens stops them by those same owners.
 */
using Engine;
using Engine.UI;
using EffectiveType = Nemor.ViewModel.Battle.Log.EffectiveType;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;
using Log = Nemor.ViewModel.Battle.Log;

/// <summary>One line of the battle log; a line about the player's side slides in with a highlighted background.</summary>
public class BattleCockpitLogCell : Behaviour
{
    /// <summary>
    /// The values 0 to 2 go unchanged into backgroundFrameExtends.Num, so renumbering them changes
    /// the frame shown; None lies below that range and is not passed on.
    /// </summary>
    public enum EffectType
    {
        None = -1,
        Buff = 0,
        DeBuff = 1,
        StatusAliment = 2,
    }

    private const float SlideOffset = 60f;
    private const float FadeInSeconds = 0.32f;
    private const float ContainerSeconds = 0.48f;
    private const float HighlightHold = 0.5f;
    private const float HighlightFade = 0.48f;

    public CanvasGroup canvasGroup;
    public RectTransform rectTransform;
    public RectTransform logContainerRectTransform;
    public Text textName;
    public BattleCockpitBufferEffect bufferEffect;
    public Text textLog;
    public RectTransform textRectTransform;
    public Color textColorWhite;
    public Color textColorRed;
    public Color textColorGreen;
    public Color buffColor;
    public Color debuffColor;
    public Color alimentColor;
    public XIUIFrame backgroundFrameExtends;
    public CanvasGroup defaultBgCanvasGroup;
    public CanvasGroup effectiveBgCanvasGroup;
    public Log viewModel;
    public bool isBufferToPlayer;

    public void SetData(Log data)
    {
        viewModel = data;
        if (textLog)
            textLog.text = data.message;
        if (textName)
            textName.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} : ", data.name);
        // A line without an effect type hides the name, and with it the picture, although the name
        // text has been filled.
        var hasName = data.effectiveType != EffectiveType.None;
        SetActiveTargetObject(textName ? textName.sceneObject : null, hasName);
        var pictured = false;
        if (hasName && data.bufferEffect != Nemor.ViewModel.Battle.BufferEffect.NONE && bufferEffect)
        {
            var table = GameFlowUtils.CreateEffectTable(data.bufferEffect, data.name);
            // When hasBufferEffect answers false, pictured stays false and the object is hidden,
            // so the row does not show the sprite of its previous message.
            if (bufferEffect.hasBufferEffect(table.categoryNumber, table.effectNumber))
            {
                bufferEffect.SetSprite(table.categoryNumber, table.effectNumber);
                pictured = true;
            }
        }
        if (bufferEffect)
            SetActiveTargetObject(bufferEffect.sceneObject, pictured);
        // The window gives visible rows their data again on each export. Messages already shown
        // skip ApplyKind, so their colours, and a highlight that has faded or is still fading,
        // stay as they are.
        if (data.isNewLog)
            ApplyKind(data.effectiveType);
    }

    private void ApplyKind(EffectiveType type)
    {
        switch (type)
        {
            case EffectiveType.BuffToPlayer:
                SetBackground(EffectType.Buff);
                SetTextColors(buffColor, textColorWhite);
                break;
            case EffectiveType.DebuffToPlayer:
                SetBackground(EffectType.DeBuff);
                SetTextColors(debuffColor, textColorWhite);
                break;
            case EffectiveType.AilmentToPlayer:
                SetBackground(EffectType.StatusAliment);
                SetTextColors(alimentColor, textColorWhite);
                break;
            case EffectiveType.BuffToEnemy or EffectiveType.DebuffToEnemy or EffectiveType.AilmentToEnemy:
                SetBackground(EffectType.None);
                SetTextColors(textColorRed, textColorWhite);
                break;
            case EffectiveType.BuffToSupporter or EffectiveType.DebuffToSupporter or EffectiveType.AilmentToSupporter:
                SetBackground(EffectType.None);
                SetTextColors(textColorGreen, textColorWhite);
                break;
            default:
                SetBackground(EffectType.None);
                SetTextColors(textColorWhite, textColorWhite);
                break;
        }
    }

    public void SlideIn()
    {
        // A reused row may still be moving or fading from its last message, and those tweens would
        // write the same positions and alphas as the new ones.
        CancelTweens();
        // The offset is relative, but the tweens below end at fixed anchored positions, so a row
        // cancelled in mid-slide still comes to rest in the same place.
        if (rectTransform)
            rectTransform.localPosition += new Vector3(-SlideOffset, 0f, 0f);
        if (logContainerRectTransform)
            logContainerRectTransform.localPosition += new Vector3(-SlideOffset, 0f, 0f);
        SetEffectiveBGCanvasAlpha(isBufferToPlayer);
        if (canvasGroup)
            Tweens
                .Alpha(() => canvasGroup.alpha, a => canvasGroup.alpha = a, 1f, FadeInSeconds, this)
                .SetEase(t => Easing.OutQuint(t, 1f));
        if (rectTransform)
            AnchoredTo(rectTransform, Vector2.zero, FadeInSeconds, t => Easing.OutQuint(t, 1f), this);
        AnchoredTo(
                logContainerRectTransform,
                new Vector2(10f, 0f),
                ContainerSeconds,
                t => Easing.OutExpo(t, 1f),
                logContainerRectTransform
            )
            .OnComplete(() =>
            {
                // The slide takes 0.48 s, then the highlight holds for 0.5 s and fades for 0.48 s,
                // so it is gone about 1.46 s after SlideIn.
                if (isBufferToPlayer)
                    FadeHighlight();
            });
    }

    public void SetEffectiveBGCanvasAlpha(bool useBufferEffect)
    {
        if (defaultBgCanvasGroup)
            defaultBgCanvasGroup.alpha = useBufferEffect ? 0f : 1f;
        if (effectiveBgCanvasGroup)
            effectiveBgCanvasGroup.alpha = useBufferEffect ? 1f : 0f;
    }

    /// <summary>
    /// None only lowers the flag. The frame number stays from the last highlighted message, but is
    /// not seen because SlideIn then sets the effective background to alpha 0.
    /// </summary>
    public void SetBackground(EffectType type)
    {
        isBufferToPlayer = type != EffectType.None;
        if (isBufferToPlayer && backgroundFrameExtends)
            backgroundFrameExtends.Num = (int)type;
    }

    public void SetTextColors(Color nameColor, Color logColor)
    {
        if (textName)
            textName.color = nameColor;
        if (textLog)
            textLog.color = logColor;
    }

    public static void SetActiveTargetObject(SceneObject target, bool active)
    {
        if (target && target.activeSelf != active)
            target.SetActive(active);
    }

    /// <summary>
    /// A tween started in this class needs one of these owners, or it outlives the cancel: the cell
    /// itself covers the line's alpha and position, textRectTransform the text colour.
    /// </summary>
    public void CancelTweens()
    {
        foreach (
            var target in new EngineObject[]
            {
                this,
                logContainerRectTransform,
                defaultBgCanvasGroup,
                effectiveBgCanvasGroup,
                textRectTransform,
            }
        )
            if (target)
                Tweens.CancelAll(target);
    }

    public void SetAlpha(float value)
    {
        if (canvasGroup)
            canvasGroup.alpha = value;
    }

    /// <summary>
    /// Crossfades the two backgrounds: both tweens share delay, duration and easing, so the default
    /// one rises in step with the fall of the highlight.
    /// </summary>
    private void FadeHighlight()
    {
        System.Func<float, float> ease = t => Easing.InOutSine(t, 1f);
        if (defaultBgCanvasGroup)
            Tweens
                .Alpha(
                    () => defaultBgCanvasGroup.alpha,
                    a => defaultBgCanvasGroup.alpha = a,
                    1f,
                    HighlightFade,
                    defaultBgCanvasGroup
                )
                .SetDelay(HighlightHold)
                .SetEase(ease);
        if (effectiveBgCanvasGroup)
            Tweens
                .Alpha(
                    () => effectiveBgCanvasGroup.alpha,
                    a => effectiveBgCanvasGroup.alpha = a,
                    0f,
                    HighlightFade,
                    effectiveBgCanvasGroup
                )
                .SetDelay(HighlightHold)
                .SetEase(ease);
        if (textLog)
            Tweens
                .Color(() => textLog.color, c => textLog.color = c, textColorWhite, HighlightFade, textRectTransform)
                .SetDelay(HighlightHold)
                .SetEase(ease);
    }

    /// <summary>
    /// Carries the 2D anchored position through a Vector3 tween with z at 0, and returns the tween
    /// so that SlideIn can attach its completion step.
    /// </summary>
    private static Tween AnchoredTo(
        RectTransform rect,
        Vector2 to,
        float seconds,
        System.Func<float, float> ease,
        EngineObject owner
    )
    {
        return Tweens
            .Vector(
                () => new Vector3(rect.anchoredPosition.x, rect.anchoredPosition.y, 0f),
                v => rect.anchoredPosition = new Vector2(v.x, v.y),
                new Vector3(to.x, to.y, 0f),
                seconds,
                owner
            )
            .SetEase(ease);
    }

    public void ChangeLayoutByHandMode(HandedMode mode)
    {
        // A mode other than Left gets right alignment and scale 1; Left mirrors the container on
        // x.
        var left = mode == HandedMode.Left;
        if (textLog)
            textLog.alignment = left ? Engine.Text.TextAlignment.MiddleLeft : Engine.Text.TextAlignment.MiddleRight;
        if (logContainerRectTransform)
            logContainerRectTransform.localScale = new Vector3(left ? -1f : 1f, 1f, 1f);
    }

    /// <summary>
    /// The flag sits in the Log object, which the window holds too: its UpdateLog lowers the flag
    /// right after SetData, and IsNewData answers false from then on.
    /// </summary>
    public void UsedData()
    {
        if (viewModel is not null)
            viewModel.isNewLog = false;
    }

    public bool IsNewData() => viewModel is { isNewLog: true };
}
