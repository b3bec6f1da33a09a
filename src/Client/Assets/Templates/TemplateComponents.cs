/*
 * Fills the static registries that decoding content relies on: component classes, which
 * TemplateDecoder resolves by name, and the decoders and linkers that turn a bundle's entries into
 * objects and bind them to each other. RegisterDefaults runs the whole list on its first call and
 * returns at once on later ones, so several callers may invoke it before they touch content. A
 * class name that was not registered stops decoding with an "unknown component class" exception.
 */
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
        // Set before the list runs, so a registration that called back here would return instead
        // of starting the list again.
        registered = true;
        UIComponents.Register();
        UIFrameworkComponents.Register();
        SharedComponents.Register();
        Nemor.BootComponents.Register();
        Nemor.TitleComponents.Register();
        CameraComponents.Register();
        DownloadComponents.Register();
        Nemor.HomeComponents.Register();
        Nemor.ShopComponents.Register();
        Nemor.GarageComponents.Register();
        Nemor.TrainingComponents.Register();
        Nemor.TrainingCharacterComponents.Register();
        Nemor.LotteryComponents.Register();
        Nemor.PartyComponents.Register();
        Nemor.QuestComponents.Register();
        Nemor.SocialComponents.Register();
        Nemor.HudComponents.Register();
        Nemor.DevToolsComponents.Register();
        ScenarioComponents.Register();
        TemplateDecoder.Register();
        BundleAssetDecoders.Register(DataAssets.Kind, (name, data) => DataAssets.Decode(name, data));
        BundleAssetDecoders.RegisterLinker(DataAssets.LinkPictures);
        BundleAssetDecoders.RegisterStaged(
            "png",
            TextureDecoder.Prepare,
            (name, prepared, data) => TextureDecoder.Finish(name, prepared, data),
            TextureDecoder.Discard
        );
        // Without this kind, a field naming "ATLAS/sprite" would find no SpriteAtlas among the
        // bundle's objects and linking would throw.
        BundleAssetDecoders.Register(SpriteAtlas.Kind, SpriteAtlas.Decode);
        SoundAssetDecoders.Register();
        ParticleRecipeDecoder.Register();
        FxComponents.Register();
        BattleTextDecoders.Register();
        Corvel.MotionEngine.RecipeDecoders.Register();
        MapDecoder.Register();
        BattleContentClasses.Register();
        SceneObjectCollectionLinker.Register();
    }
}
