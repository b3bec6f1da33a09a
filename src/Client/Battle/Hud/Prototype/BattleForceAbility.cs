/*
 * Drives a gauge animator by trigger names built from a charge level and a sealed flag.
 * SetChargeLevel is the centre: SetMaxLevel, ClearChargeLevel and RefreshFAGauge all end in it,
 * and it stores the level that SetSealed later reads to suspend or resume the running loop.
 * Sealing also switches the button and the sealed image, while ChangeLayoutByHandMode mirrors the
 * widget for the chosen hand. The scene references it drives are tested before use, so a missing
 * one skips only the steps that need it.
 */
using System;
using System.Globalization;
using Engine;
using ZUIScripts;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;

/// <summary>The early screen's force-ability gauge: charge levels 0 to 4 as animator triggers, sealing, handedness.</summary>
public class BattleForceAbility : Behaviour
{
    public Engine.UI.RectTransform rectTransform;
    public SceneObject gaugeContainer;
    public Engine.UI.RectTransform sealedImage;
    public Animator forceGaugeEffect;
    public SceneObject label;
    public Engine.UI.RectTransform _forceGaugeEffectRect;
    public ButtonExtends buttonExtends;
    /// <summary>
    /// The layouts are x and y scales, where -1 in x mirrors; the two BOTTOM values are anchor
    /// points at the lower corners.
    /// </summary>
    public static readonly Vector2 LEFT_LAYOUT = new(-1f, 1f);
    public static readonly Vector2 RIGHT_LAYOUT = new(1f, 1f);
    public static readonly Vector2 LEFT_BOTTOM = new(0f, 0f);
    public static readonly Vector2 RIGHT_BOTTOM = new(1f, 0f);
    public HandedMode handedMode;
    public int currentForceLevel;
    private bool _isSealed;
    private bool isMaxGauge;
    private Action onPlaySe;

    public Engine.UI.RectTransform forceGaugeEffectRect => _forceGaugeEffectRect;

    public bool IsSealed => _isSealed;

    public bool IsMaxGauge => isMaxGauge;

    public void AddedChargedSeCallback(Action callback) => onPlaySe = callback;

    /// <summary>
    /// Level 2 fires "Gauge2", or "Gauge2_Loop_Suspend" while sealed, so a charge gained under a
    /// seal enters the suspended loop directly. Level 0 takes no suffix. The charged callback runs
    /// on every call with level 4, even when the gauge was already full.
    /// </summary>
    public void SetChargeLevel(int level)
    {
        isMaxGauge = false;
        var suffix = _isSealed ? "_Loop_Suspend" : "";
        string trigger;
        switch (level)
        {
            case 0:
                trigger = "Gauge0";
                break;
            case >= 1 and <= 3:
                trigger = "Gauge" + level.ToString(CultureInfo.InvariantCulture) + suffix;
                break;
            case 4:
                isMaxGauge = true;
                onPlaySe?.Invoke();
                trigger = "Gauge4" + suffix;
                break;
            default:
                trigger = "";
                break;
        }
        currentForceLevel = level;
        Fire(trigger);
    }

    private void Fire(string trigger)
    {
        if (forceGaugeEffect)
            forceGaugeEffect.SetTrigger(trigger);
    }

    public void SetMaxLevel() => SetChargeLevel(4);

    public void ClearChargeLevel() => SetChargeLevel(0);

    public void RefreshFAGauge(int level)
    {
        if (gaugeContainer)
        {
            gaugeContainer.transform.localScale = Vector3.zero;
            gaugeContainer.transform.localScale = Vector3.one;
        }
        SetChargeLevel(level);
    }

    /// <summary>
    /// The image is hidden by zero scale, not by deactivation. The flag is set even when there is
    /// no image, because SetChargeLevel picks its trigger by it.
    /// </summary>
    public void SetActiveSealedImage(bool active)
    {
        if (sealedImage)
        {
            var scale = handedMode == HandedMode.Left ? LEFT_LAYOUT : RIGHT_LAYOUT;
            sealedImage.localScale = active ? new Vector3(scale.x, scale.y, 1f) : new Vector3(0f, 0f, 1f);
        }
        _isSealed = active;
    }

    /// <summary>
    /// Only the full flag is cleared; currentForceLevel keeps its value until a level is set again.
    /// </summary>
    public void PlayButtonEffect()
    {
        Fire("Used");
        isMaxGauge = false;
    }

    /// <summary>
    /// Goes around SetChargeLevel, so sealing a full gauge neither replays the charged callback nor
    /// clears the full flag. At level 3 it fires "Gauge3_Loop_Suspend" on sealing and
    /// "Gauge3_Loop_Resume" on release; at level 0 no trigger is fired.
    /// </summary>
    public void SetSealed(bool shouldSealed)
    {
        SetActiveSealedImage(shouldSealed);
        SetEnabled(!shouldSealed);
        if (currentForceLevel != 0)
            Fire(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Gauge{0}_Loop_{1}",
                    currentForceLevel,
                    shouldSealed ? "Suspend" : "Resume"
                )
            );
    }

    public void SetEnabled(bool enabled)
    {
        if (buttonExtends)
            buttonExtends.IsEnabled = enabled;
    }

    /// <summary>
    /// The mode is stored before the label test, so a later SetActiveSealedImage follows the new
    /// hand even when the rest is skipped.
    /// </summary>
    public void ChangeLayoutByHandMode(HandedMode mode)
    {
        handedMode = mode;
        if (!label)
            return;
        var left = mode == HandedMode.Left;
        var layout = left ? LEFT_LAYOUT : RIGHT_LAYOUT;
        var scale = new Vector3(layout.x, layout.y, 1f);
        transform.localScale = scale;
        // For a label under this transform the two mirrors cancel (-1 × -1 = 1), which keeps its
        // text readable in the left-handed layout.
        label.transform.localScale = scale;
        if (rectTransform)
            rectTransform.anchorMin = rectTransform.anchorMax = left ? LEFT_BOTTOM : RIGHT_BOTTOM;
        if (sealedImage)
            sealedImage.localScale = _isSealed ? scale : Vector3.zero;
    }
}
