/*
 * Enters the story player's component types in ComponentRegistry and its one data asset type in
 * DataAssets, all in a single call to Register that keeps no state of its own.
 */
using Engine;

/// <summary>The story player's view and stage classes that content names.</summary>
public static class ScenarioComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(ScenarioUIView));
        ComponentRegistry.Register(typeof(ScenarioMainUIView));
        ComponentRegistry.Register(typeof(ScenarioStoryLogUIView));
        ComponentRegistry.Register(typeof(ScenarioStoryLogCell));
        ComponentRegistry.Register(typeof(ScenarioActor));
        ComponentRegistry.Register(typeof(ScenarioBackgroundImage));
        ComponentRegistry.Register(typeof(DicingMeshRenderer));
        ComponentRegistry.Register(typeof(PortraitLayerImage));
        ComponentRegistry.Register(typeof(DicingImage));
        ComponentRegistry.Register(typeof(NovelTextGenerator));
        ComponentRegistry.Register(typeof(ChoiceButtonHelper));
        ComponentRegistry.Register(typeof(ScenarioLocator));
        ComponentRegistry.Register(typeof(ZUIScripts.ButtonExtends));
        ComponentRegistry.Register(typeof(XIUIFrame));
        // Dicing2 derives from Asset, not Behaviour, so it goes to the asset registry; DicingImage
        // holds it in a field.
        DataAssets.Register<Dicing2>();
    }
}
