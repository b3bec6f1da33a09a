using Corvel.Tessaly.Animation;
using Engine;

/// <summary>The classes that effect and drop templates name: the drop visuals, the scroller and the particle systems.</summary>
public static class FxComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(DropEffect));
        ComponentRegistry.Register(typeof(DropItem));
        ComponentRegistry.Register(typeof(Coin));
        ComponentRegistry.Register(typeof(JwelRotator));
        ComponentRegistry.Register(typeof(UVScroll));
        ComponentRegistry.Register(typeof(SyncPosition));
        ComponentRegistry.Register(typeof(Billboard));
        ComponentRegistry.Register(typeof(ParticleEmitter));
        ComponentRegistry.Register(typeof(SpriteDrawable));
    }
}
