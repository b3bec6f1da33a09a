/*
 * Holds the list of UI component types and passes them to ComponentRegistry in one go, guarded by
 * a flag that outlives a single host. A component that templates should name needs its own entry
 * here, since nothing is discovered by reflection.
 */
namespace Engine.UI;

/// <summary>The UI's component classes, entered once in the registry through which templates name components.</summary>
public static class UIComponents
{
    static readonly Type[] types =
    [
        typeof(RectTransform),
        typeof(Canvas),
        typeof(SurfaceScaler),
        typeof(CanvasGroup),
        typeof(GraphicHitTester),
        typeof(SortingGroup),
        typeof(UIInput),
        typeof(Image),
        typeof(RawImage),
        typeof(Text),
        typeof(Mask),
        typeof(LayoutElement),
        typeof(RowLayout),
        typeof(ColumnLayout),
        typeof(GridLayout),
        typeof(SizeFitter),
        typeof(Interactable),
        typeof(Button),
        typeof(Toggle),
        typeof(ToggleGroup),
        typeof(Slider),
        typeof(Scrollbar),
        typeof(ScrollArea),
        typeof(Dropdown),
        typeof(InputField),
        typeof(PointerEventTrigger),
    ];

    [KeptAcrossHosts("component kinds are registered once for the process")]
    static bool registered;

    /// <summary>Registers every UI component class; calling it again does nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        foreach (var type in types)
            ComponentRegistry.Register(type);
        // Set only after the loop, so if a registration throws, the next call starts again from
        // the first type.
        registered = true;
    }
}
