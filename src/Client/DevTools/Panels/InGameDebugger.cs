using Engine;

/// <summary>
/// The hub of the in-battle debug panels: a menu of buttons, each of which puts one panel in the menu's place, and
/// the panels' back buttons, which bring the menu again.
/// </summary>
public class InGameDebugger : Behaviour
{
    public Player player;
    public TouchMachine t;
    public SceneObject mButtons;
    public SceneObject mTouchConfigDebugger;
    public SceneObject mCharacterDebugger;
    public SceneObject mStageDebugger;
    public SceneObject mCameraDebugger;
    public SceneObject mParryDebugger;
    public SceneObject mOtherDebugger;
    public SceneObject mDebugWindowDebugger;
    public SceneObject mUIDebugger;
    public SceneObject mSkillOptionDebugger;

    public void Setup()
    {
        mButtons = Child("Buttons");
        mTouchConfigDebugger = Child("TouchConfigDebugger");
        mCharacterDebugger = Child("CharacterDebugger");
        mStageDebugger = Child("StageDebugger");
        mCameraDebugger = Child("CameraDebugger");
        mParryDebugger = Child("ParryDebugger");
        mOtherDebugger = Child("OtherDebugger");
        mDebugWindowDebugger = Child("DebugWindowDebugger");
        mUIDebugger = Child("UIDebugger");
        mSkillOptionDebugger = Child("SkillOptionDebugger");
    }

    private SceneObject Child(string name) => transform.Find(name)?.sceneObject;

    public void OpenMenu() => mButtons?.SetActive(true);

    /// <summary>Every panel's back button: all children hidden, then the menu.</summary>
    public void CloseButtons()
    {
        HideChildren();
        OpenMenu();
    }

    public void CloseMenu()
    {
        sceneObject.SetActive(false);
        mButtons?.SetActive(false);
        HideChildren();
    }

    private void HideChildren()
    {
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.SetActive(false);
    }

    // A panel the hub lacks opens nothing: the menu stays, since only a panel's back button brings it back.
    private void Open(SceneObject panel)
    {
        if (!panel)
            return;
        panel.SetActive(true);
        mButtons?.SetActive(false);
    }

    public void OpenCharacter() => Open(mCharacterDebugger);

    public void OpenTouchConfig() => Open(mTouchConfigDebugger);

    public void OpenStage() => Open(mStageDebugger);

    public void OpenCamera() => Open(mCameraDebugger);

    public void OpenParry() => Open(mParryDebugger);

    public void OpenOther() => Open(mOtherDebugger);

    public void OpenDebugWindow() => Open(mDebugWindowDebugger);

    public void OpenDebugUI() => Open(mUIDebugger);

    public void OpenSkillOptionUI() => Open(mSkillOptionDebugger);

    public void ToggleParticle() { }

    public void OnRetry() { }
}
