using Engine;
using Engine.UI;

/// <summary>
/// The in-game debugger's panel of view switches. It finds its five toggles under "Container" when it starts and
/// switches them off. They stand for the battle's debug overlay and its four sections (the player's personal skills
/// and buffs, its target's statistics, the target's last attack and a hit's damage before variance), but what they
/// should switch is not settled: their handlers do nothing, and the overlay is shown by its own operations.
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
            toggle.isOn = false;
    }

    Toggle Find(string path) => transform.Find(path).sceneObject.GetComponent<Toggle>();

    public void ChangeViewDebugWindow() { }

    public void ChangeViewPersonalSkill() { }

    public void ChangeViewTargetEnemyInfo() { }

    public void ChangeViewTargetEnemyAttackId() { }

    public void ChangeViewNoCalcRandomCoefDamage() { }

    // The switches report their new state, which changes nothing either.
    public void ChangeViewDebugWindow(bool _) => ChangeViewDebugWindow();

    public void ChangeViewPersonalSkill(bool _) => ChangeViewPersonalSkill();

    public void ChangeViewTargetEnemyInfo(bool _) => ChangeViewTargetEnemyInfo();

    public void ChangeViewTargetEnemyAttackId(bool _) => ChangeViewTargetEnemyAttackId();

    public void ChangeViewNoCalcRandomCoefDamage(bool _) => ChangeViewNoCalcRandomCoefDamage();
}

/// <summary>The in-game debugger's weapon-interface panel: its radio buttons and position slider switch nothing yet.</summary>
public sealed class UIDebugger : Behaviour
{
    public ZUIScripts.RadioButtonController radioInterfaceType;
    public Slider vekPositionSlider;

    protected override void Start() =>
        radioInterfaceType = transform
            .Find("Container/VekInterfaceType")
            .sceneObject.GetComponentInChildren<ZUIScripts.RadioButtonController>();

    public void OnChangeVEKInterfaceType() { }

    public void OnChangeVEKPosition() { }

    public void OnChangeVEKPosition(float _) => OnChangeVEKPosition();
}
