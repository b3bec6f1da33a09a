using Engine;
using Engine.UI;

/// <summary>One footer button as the template wires it, on the button's own object: the widget, the lit mark of the
/// selected screen and the caution mark.</summary>
public class FooterButton : Component
{
    public Button btn;
    public SceneObject selected;
    public SceneObject iconCaution;

    public void Apply(Nemor.ViewModel.FooterMenu.FooterButton model)
    {
        if (model is null)
            return;
        if (btn)
            btn.interactable = model.isEnabled;
        if (selected)
            selected.SetActive(model.isSelected);
        if (iconCaution)
            iconCaution.SetActive(model.isCautionEnabled);
    }
}
