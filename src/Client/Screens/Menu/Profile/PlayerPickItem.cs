using Engine;
using Engine.UI;

/// <summary>One row of the emblem or title picker: its button, name and new badge, and the entry it shows.</summary>
public abstract class PlayerPickItem : Behaviour
{
    // The emblem row's picture is declared by that row, after these; the row template binds every part by its name.
    public ZUIScripts.ButtonExtends btn;
    public SceneObject iconNew;
    public Text textName;
    public int index;

    /// <summary>The chosen row is lit and takes no press; the others can be pressed.</summary>
    public void SetChosen(bool chosen)
    {
        if (!btn)
            return;
        btn.IsEnabled = !chosen;
        btn.IsSelected = chosen;
    }

    protected void Set(string name, bool isNew)
    {
        if (textName)
            textName.text = name ?? "";
        if (iconNew)
            iconNew.SetActive(isNew);
    }
}
