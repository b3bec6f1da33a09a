namespace Engine.Immediate;

/// <summary>One layout option of a control or group: a fixed or least size, or whether it takes spare room.</summary>
public readonly record struct GuiSize(GuiSizeKind kind, float value)
{
    public static GuiSize Width(float width) => new(GuiSizeKind.Width, width);

    public static GuiSize Height(float height) => new(GuiSizeKind.Height, height);

    public static GuiSize MinWidth(float width) => new(GuiSizeKind.MinWidth, width);

    public static GuiSize MinHeight(float height) => new(GuiSizeKind.MinHeight, height);

    public static GuiSize ExpandWidth(bool expand) => new(GuiSizeKind.ExpandWidth, expand ? 1f : 0f);

    public static GuiSize ExpandHeight(bool expand) => new(GuiSizeKind.ExpandHeight, expand ? 1f : 0f);
}

public enum GuiSizeKind
{
    Width,
    Height,
    MinWidth,
    MinHeight,
    ExpandWidth,
    ExpandHeight,
}
