using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The rows of the in-battle debug panels, found by their paths under the panel: a row's slider and toggle are the
/// first of their kind inside it, and its label is the row's first text, written as its name, a colon, a blank and
/// the value in the general format.
/// </summary>
public static class DebugPanelRows
{
    // A panel may stack its rows in a layout group named "List"; the rows' paths are the same below it.
    private const string RowGroup = "List/";

    private static Transform Row(Transform panel, string path) => panel.Find(path) ?? panel.Find(RowGroup + path);

    public static Slider SliderAt(Transform panel, string path) =>
        Row(panel, path)?.sceneObject.GetComponentInChildren<Slider>(true);

    public static Toggle ToggleAt(Transform panel, string path) =>
        Row(panel, path)?.sceneObject.GetComponentInChildren<Toggle>(true);

    public static T At<T>(Transform panel, string path)
        where T : Component => Row(panel, path)?.sceneObject.GetComponentInChildren<T>(true);

    public static void Label(Transform panel, string path, string format, float value)
    {
        var text = Row(panel, path)?.sceneObject.GetComponentInChildren<Text>(true);
        if (text != null)
            text.text = string.Format(CultureInfo.InvariantCulture, format, value);
    }

    /// <summary>Sets the row's slider without running its handler, and its label.</summary>
    public static void Show(Transform panel, string path, string format, float value)
    {
        SliderAt(panel, path)?.SetValueWithoutNotify(value);
        Label(panel, path, format, value);
    }
}
