using Engine;
using Engine.UI;

/// <summary>
/// One row of the emblem or title picker, as the shared picker view sees it: its button, name and new badge, and the
/// entry it shows. Each row declares these as fields of its own.
/// </summary>
public interface IPlayerPickItem
{
    ZUIScripts.ButtonExtends btn { get; }

    SceneObject iconNew { get; }

    Text textName { get; }

    int index { get; set; }

    /// <summary>The chosen row is lit and takes no press; the others can be pressed.</summary>
    void SetChosen(bool chosen)
    {
        if (!btn)
            return;
        btn.IsEnabled = !chosen;
        btn.IsSelected = chosen;
    }

    void SetNameAndBadge(string name, bool isNew)
    {
        if (textName)
            textName.text = name ?? "";
        if (iconNew)
            iconNew.SetActive(isNew);
    }
}
