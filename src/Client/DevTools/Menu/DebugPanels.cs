using Engine;
using Engine.UI;

/// <summary>
/// The in-game debugger's panel of view switches. It finds its five toggles under "Container" when it starts and
/// switches them off. The first shows the battle's debug overlay, the other four its sections: the player's
/// personal skills and buffs, its target's statistics, the target's last attack and a hit's damage before variance.
/// </summary>
public sealed class DebugWindowDebugger : Behaviour
{
    public Toggle ViewDebugWindow;
    public Toggle ViewPersonalSkill;
    public Toggle ViewTargetEnemyInfo;
    public Toggle ViewTargetEnemyAttackId;
    public Toggle ViewNoCalcRandomCoefDamage;

    protected override void Start()
    {
        ViewDebugWindow = Find("Container/ViewDebugWindow");
        ViewPersonalSkill = Find("Container/ViewPersonalSkill");
        ViewTargetEnemyInfo = Find("Container/ViewTargetEnemyInfo");
        ViewTargetEnemyAttackId = Find("Container/ViewTargetEnemyAttackId");
        ViewNoCalcRandomCoefDamage = Find("Container/ViewNoCalcRandomCoefDamage");
        foreach (
            var toggle in new[]
            {
                ViewDebugWindow,
                ViewPersonalSkill,
                ViewTargetEnemyInfo,
                ViewTargetEnemyAttackId,
                ViewNoCalcRandomCoefDamage,
            }
        )
            if (toggle)
                toggle.isOn = false;
    }

    Toggle Find(string path) => transform.Find(path)?.sceneObject.GetComponent<Toggle>();

    private static bool On(Toggle toggle) => toggle && toggle.isOn;

    // The overlay shows its window by the first switch and each section by its own, as they stand now. Handlers that
    // did nothing would leave the battle's debug overlay with no way to be shown, since no other control opens it.
    private void ApplyToOverlay()
    {
        if (!On(ViewDebugWindow) && BattleOverlayDebugUIView.Current is null)
            return;
        BattleOverlayDebugUIView.WithOverlay(view =>
        {
            view.SetActiveWindow(On(ViewDebugWindow));
            view.SetActivePersonalSkill(On(ViewPersonalSkill));
            view.SetActiveTargetEnemyInfo(On(ViewTargetEnemyInfo));
            view.SetActiveTargetEnemyAttackId(On(ViewTargetEnemyAttackId));
            view.SetActiveNoCalcRandomCoefDamage(On(ViewNoCalcRandomCoefDamage));
        });
    }

    public void ChangeViewDebugWindow() => ApplyToOverlay();

    public void ChangeViewPersonalSkill() => ApplyToOverlay();

    public void ChangeViewTargetEnemyInfo() => ApplyToOverlay();

    public void ChangeViewTargetEnemyAttackId() => ApplyToOverlay();

    public void ChangeViewNoCalcRandomCoefDamage() => ApplyToOverlay();

    // The switches report their new state; the overlay reads all five.
    public void ChangeViewDebugWindow(bool _) => ApplyToOverlay();

    public void ChangeViewPersonalSkill(bool _) => ApplyToOverlay();

    public void ChangeViewTargetEnemyInfo(bool _) => ApplyToOverlay();

    public void ChangeViewTargetEnemyAttackId(bool _) => ApplyToOverlay();

    public void ChangeViewNoCalcRandomCoefDamage(bool _) => ApplyToOverlay();
}

/// <summary>The in-game debugger's weapon-interface panel: its radio buttons and position slider switch nothing yet.</summary>
public sealed class UIDebugger : Behaviour
{
    public ZUIScripts.RadioButtonController radioInterfaceType;
    public Slider vekPositionSlider;

    protected override void Start() =>
        radioInterfaceType = transform
            .Find("Container/VekInterfaceType")
            ?.sceneObject.GetComponentInChildren<ZUIScripts.RadioButtonController>();

    public void OnChangeVEKInterfaceType() { }

    public void OnChangeVEKPosition() { }

    public void OnChangeVEKPosition(float _) => OnChangeVEKPosition();
}
