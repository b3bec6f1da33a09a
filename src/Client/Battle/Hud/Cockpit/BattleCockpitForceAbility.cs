using System;
using System.Globalization;
using Engine;
using Engine.UI;
using ZUIScripts;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;

/// <summary>
/// The force ability button with its five-step gauge. Only a full gauge (level 4) lets a tap start the ability;
/// sealing suspends the gauge's loop and disables the button.
/// </summary>
public class BattleCockpitForceAbility : Behaviour
{
    public const int MaxLevel = 4;
    public RectTransform rectTransform;
    public static readonly Vector3 SCALE_LEFT_LAYOUT = new(-1f, 1f, 1f);
    public static readonly Vector3 SCALE_RIGHT_LAYOUT = new(1f, 1f, 1f);
    public SceneObject gaugeContainer;
    public static readonly Vector2 RIGHT_BOTTOM = new(1f, 0f);
    private const string TriggerUsed = "Used";

    public RectTransform sealedImage;
    public Animator forceGaugeEffect;
    public SceneObject label;
    public RectTransform _forceGaugeEffectRect;

    public void AddedChargedSeCallback(Action callback) => onPlaySe = callback;

    public ButtonExtends buttonExtends;
    public static readonly Vector3 SCALE_ZERO = Vector3.zero;
    public static readonly Vector2 LEFT_BOTTOM = new(0f, 0f);
    public HandedMode handedMode;
    public int currentForceLevel;
    private bool _isSealed;

    public void SetChargeLevel(int level)
    {
        isMaxGauge = false;
        var trigger = level switch
        {
            0 => "Gauge0",
            >= 1 and <= 3 => _isSealed ? $"Gauge{level}_Loop_Suspend" : $"Gauge{level}",
            MaxLevel => MaxGauge(),
            _ => "",
        };
        currentForceLevel = level;
        Fire(trigger);
        // Only the gauge's step pictures listen; a widget made without them has nobody to tell.
        levelChanged?.Invoke(level);
    }

    /// <summary>The last trigger fired, for the gauge pictures that follow it.</summary>
    private bool isMaxGauge;

    public void SetMaxLevel() => SetChargeLevel(MaxLevel);

    private Action onPlaySe;

    public event Action<int> levelChanged;

    // The template draws the sealed picture at full size, where the layout would start it at zero scale: a battle
    // starts unsealed, and only a change of character or a sealing ailment shows it.
    protected override void Awake() => SetActiveSealedImage(false);

    public void ClearChargeLevel() => SetChargeLevel(0);

    public void RefreshFAGauge(int level)
    {
        if (gaugeContainer)
        {
            gaugeContainer.transform.localScale = SCALE_ZERO;
            gaugeContainer.transform.localScale = Vector3.one;
        }
        SetChargeLevel(level);
    }

    private string MaxGauge()
    {
        isMaxGauge = true;
        // The battle view hands its sound over at start-up; a gauge filled before that stays silent, not broken.
        onPlaySe?.Invoke();
        return _isSealed ? "Gauge4_Loop_Suspend" : "Gauge4";
    }

    private void Fire(string trigger)
    {
        if (forceGaugeEffect)
            forceGaugeEffect.SetTrigger(trigger);
    }

    public void SetActiveSealedImage(bool active)
    {
        if (sealedImage)
            sealedImage.localScale =
                !active ? SCALE_ZERO
                : handedMode == HandedMode.Left ? SCALE_LEFT_LAYOUT
                : SCALE_RIGHT_LAYOUT;
        _isSealed = active;
    }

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
        // Only the gauge's step pictures listen; a widget made without them has nobody to tell.
        levelChanged?.Invoke(currentForceLevel);
    }

    public void SetEnabled(bool enabled)
    {
        if (buttonExtends)
            buttonExtends.IsEnabled = enabled;
    }

    public void PlayButtonEffect()
    {
        Fire(TriggerUsed);
        isMaxGauge = false;
    }

    public void ChangeLayoutByHandMode(HandedMode mode)
    {
        handedMode = mode;
        if (mode != HandedMode.Left && mode != HandedMode.Right)
            return;
        var left = mode == HandedMode.Left;
        var scale = left ? SCALE_LEFT_LAYOUT : SCALE_RIGHT_LAYOUT;
        if (rectTransform)
        {
            rectTransform.localScale = scale;
            rectTransform.anchorMin = rectTransform.anchorMax = left ? LEFT_BOTTOM : RIGHT_BOTTOM;
        }
        if (label)
            label.transform.localScale = scale;
        if (sealedImage)
            sealedImage.localScale = _isSealed ? scale : SCALE_ZERO;
    }

    public RectTransform forceGaugeEffectRect => _forceGaugeEffectRect;

    public bool IsSealed => _isSealed;

    public bool IsMaxGauge => isMaxGauge;
}
