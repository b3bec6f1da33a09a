/*
 * Registers the party screen's components with the engine's registry: the top, edit and character
 * detail views with their groups, the weapon and gear lists, and the recommendation, check and
 * release modals. Register is one flat pass that keeps no state of its own and returns nothing.
 */
using Engine;

namespace Nemor;

/// <summary>The party screen's view classes that content names.</summary>
public static class PartyComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(PartyTopUIView));
        ComponentRegistry.Register(typeof(PartyTopVirtualCarouselRect));
        ComponentRegistry.Register(typeof(PartyTopGroupParty));
        ComponentRegistry.Register(typeof(PartyTopGroupMember));
        ComponentRegistry.Register(typeof(PartyEditUIView));
        ComponentRegistry.Register(typeof(PartyEditGroupCharaInfo));
        ComponentRegistry.Register(typeof(PartyEditGroupMember));
        ComponentRegistry.Register(typeof(VekEditUIView));
        ComponentRegistry.Register(typeof(GearEditUIView));
        ComponentRegistry.Register(typeof(VekEditGroupInfo));
        ComponentRegistry.Register(typeof(GearEditGroupInfo));
        ComponentRegistry.Register(typeof(VekEditGroupMember));
        ComponentRegistry.Register(typeof(GearEditGroupMember));
        ComponentRegistry.Register(typeof(CharacterDetailUIView));
        ComponentRegistry.Register(typeof(CharacterDetailGroupVek));
        ComponentRegistry.Register(typeof(CharacterDetailGroupGear));
        // These three classes are nested, so their Type.Name is just CharaInfo, CharaInfoParam or
        // BasicInfo, without the screen. They are registered under explicit strings that carry the
        // screen's prefix. Renaming a class leaves its string as it is, while changing a string
        // changes the name that content has to use.
        ComponentRegistry.Register("CharacterDetailCharaInfo", typeof(CharacterDetailUIView.CharaInfo));
        ComponentRegistry.Register("CharacterDetailCharaInfoParam", typeof(CharacterDetailUIView.CharaInfoParam));
        ComponentRegistry.Register("CharacterDetailBasicInfo", typeof(CharacterDetailUIView.BasicInfo));
        ComponentRegistry.Register(typeof(ModalAutoEquipUIView));
        ComponentRegistry.Register(typeof(ModalCheckEditUIView));
        ComponentRegistry.Register(typeof(ModalEquipReleaseUIView));
    }
}
