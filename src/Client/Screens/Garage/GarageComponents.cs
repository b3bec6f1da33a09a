/*
 * Hands the garage's view types to ComponentRegistry one by one through a single static call,
 * which keeps no state here; a new garage view that content names needs its own line in Register.
 */
using Engine;

namespace Nemor;

/// <summary>The garage's view classes that content names.</summary>
public static class GarageComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(GarageUIView));
        ComponentRegistry.Register(typeof(CharacterDetailGroupVek));
        ComponentRegistry.Register(typeof(CharacterDetailGroupGear));
        ComponentRegistry.Register(typeof(GearEditGroupInfo));
        ComponentRegistry.Register(typeof(GearEditGroupMember));
        ComponentRegistry.Register(typeof(ModalSellUIView));
        ComponentRegistry.Register(typeof(ModalSellItemUIView));
        ComponentRegistry.Register(typeof(ModalSellConfirmListUIView));
        ComponentRegistry.Register(typeof(ModalSellConfirmHighRarityUIView));
        ComponentRegistry.Register(typeof(ModalGarageExtensionUIView));
        // Not a view itself: the expansion modal holds two of these, for plus and minus, and
        // enables each together with its button.
        ComponentRegistry.Register(typeof(PressTrigger));
    }
}
