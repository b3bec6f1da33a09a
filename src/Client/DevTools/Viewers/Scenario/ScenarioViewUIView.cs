using Engine;
using Engine.UI;

/// <summary>The scenario viewer's controls: the scenario list, the message count, the current message and its slider.</summary>
public class ScenarioViewUIView : UIView
{
    public SceneObject Controller;
    public Text End;
    public Text Now;
    public Slider Slider;
    public Dropdown Dropdown;
    public Button Button;
}
