using Engine;

/// <summary>
/// A two-way choice of the settings: two tabs side by side, index 0 on the left (off, or the left side) and 1 on the
/// right; the chosen one is lit. Choosing raises <see cref="onChange"/>; choosing the lit one again does nothing.
/// </summary>
public class ConfigSwitch : Behaviour
{
    public XIUIFrame left;
    public XIUIFrame right;
    public EngineEvent onChange = new();

    private int selected;

    /// <summary>The chosen index; setting it lights the tab without raising the event.</summary>
    public int Selected
    {
        get => selected;
        set
        {
            selected = value == 0 ? 0 : 1;
            if (left)
                left.Num = selected == 0 ? 1 : 0;
            if (right)
                right.Num = selected == 1 ? 1 : 0;
        }
    }

    public void OnClickLeft() => Choose(0);

    public void OnClickRight() => Choose(1);

    private void Choose(int index)
    {
        if (index == selected)
            return;
        Selected = index;
        onChange.Invoke();
    }
}
