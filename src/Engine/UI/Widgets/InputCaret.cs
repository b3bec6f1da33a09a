/*
 * Draws one coloured rectangle while shown, and compares its place and visibility with the last
 * snapshot to tell whether the mesh is out of date.
 */
namespace Engine.UI;

/// <summary>The blinking bar of an input field, drawn where the field puts it.</summary>
internal sealed class InputCaret : ClippableGraphic
{
    public Rect bar;

    public bool shown;

    Rect builtBar;
    bool builtShown;

    public InputCaret() => raycastTarget = false;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        if (shown)
            builder.AddRect(bar, new Rect(0f, 0f, 1f, 1f), color);
    }

    protected override bool NeedsRebuild(bool snapshot)
    {
        // Compared before the snapshot overwrites the old values; the other way round, a snapshot
        // call would always report no change.
        var changed = !bar.Equals(builtBar) || shown != builtShown;
        if (snapshot)
        {
            builtBar = bar;
            builtShown = shown;
        }
        return changed;
    }
}
