using Engine;
using Engine.UI;

/// <summary>The component classes that content may name, registered once before templates are built or checked.</summary>
public static class TemplateComponents
{
    private static bool registered;

    public static void RegisterDefaults()
    {
        if (registered)
            return;
        registered = true;
        ComponentRegistry.Register<RectTransform>();
        ComponentRegistry.Register<Canvas>();
        ComponentRegistry.Register<CanvasGroup>();
        ComponentRegistry.Register<Image>();
        ComponentRegistry.Register<RawImage>();
        ComponentRegistry.Register<Text>();
        ComponentRegistry.Register<Button>();
        ComponentRegistry.Register<LayoutElement>();
        ComponentRegistry.Register<HorizontalLayoutGroup>();
        ComponentRegistry.Register<VerticalLayoutGroup>();
        ComponentRegistry.Register<ContentSizeFitter>();
        TemplateDecoder.Register();
        BundleAssetDecoders.Register("png", (name, data) => TextureDecoder.Decode(name, data));
    }
}
