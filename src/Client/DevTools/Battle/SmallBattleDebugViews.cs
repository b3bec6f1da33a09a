using Engine;
using Engine.UI;

/// <summary>The training scene's developer controls; the scene wires them, the view has no behaviour of its own.</summary>
public class TrainingModeUIView : UIView
{
    public RectTransform SequencerFrame;
    public Text SequencerFrameText;
    public Button FoldSelectorsButton;
    public RectTransform Selectors;
    public Dropdown CharacterDropdown;
    public Dropdown VariationDropdown;
    public Dropdown VekDropdown;
    public Dropdown EnemyDropdown;
    public Button ReloadButton;
    public Button ResetButton;
}

/// <summary>A developer modal of the battle scene, with nothing of its own.</summary>
public class BattleModalDebug1UIView : UIView { }

/// <summary>A behaviour developer scenes place on battle views under test, with nothing of its own.</summary>
public class BattleUIViewTest : Behaviour { }
