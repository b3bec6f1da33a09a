namespace Engine.UI;

/// <summary>
/// Something that tells layout how big it wants to be. A value below 0 means "no opinion". Among the elements on
/// one object, the highest <see cref="layoutPriority"/> that has an opinion wins; equal priorities take the largest.
/// </summary>
public interface ILayoutSized
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}
