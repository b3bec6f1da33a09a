using System.Globalization;
using Engine;

/// <summary>The drawing steps that the weapon and gear icons share; an absent widget skips its step.</summary>
internal static class IconMarks
{
    public static void SetActive(Component widget, bool active)
    {
        if (widget != null)
            widget.sceneObject.SetActive(active);
    }

    public static void SetActive(SceneObject widget, bool active)
    {
        if (widget != null)
            widget.SetActive(active);
    }

    public static void SetNum(XIUIText text, int value)
    {
        if (text != null)
            text.Num = value;
    }

    public static void SetText(XIUIText text, string value)
    {
        if (text != null)
            text.Text = value;
    }

    public static void SetText(Engine.UI.Text text, string value)
    {
        if (text != null)
            text.text = value;
    }

    /// <summary>Shows a count text with its value when the count is at least 1, else hides it.</summary>
    public static void SetCount(XIUIText text, int value)
    {
        SetActive(text, value >= 1);
        if (value >= 1)
            SetNum(text, value);
    }

    /// <summary>
    /// An added skill level: below one the bare number, written past the label's format (so 0 reads "0", not "+0");
    /// from one on through the format.
    /// </summary>
    public static void SetSkillLevel(XIUIText text, int level)
    {
        if (text == null)
            return;
        if (level >= 1)
            text.Num = level;
        else if (text.Label)
        {
            text.isStart = true;
            text.Label.text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Sets the picture's asset name only when it changed, so a redraw never reloads it.</summary>
    public static void SetPicture(LoadImage image, string assetString)
    {
        if (image != null && !string.Equals(image.assetString, assetString, StringComparison.Ordinal))
            image.assetString = assetString;
    }

    public static void SetFrame(XIUIFrame frame, int index)
    {
        if (frame != null)
            frame.Num = index;
    }

    public static void SetImage(ZUIImageChanger changer, int index)
    {
        if (changer != null)
            changer.Num = index;
    }

    public static string SelectionText(int selectIndex) =>
        selectIndex < 1 ? "" : selectIndex.ToString(CultureInfo.CurrentCulture);
}
