namespace Nemor;

/// <summary>
/// What the party screen's change flows do beyond their shared bindings: which views take a favourite switched in
/// the item detail, in the order each flow shows them.
/// </summary>
// Every view here comes from the view pool and may be missing when its asset is not loaded; a change passes over a
// view that is gone rather than failing the others.
public static class PartyTopChangeHooks
{
    public static void VEKFavorite(PartyTopChangeVEKStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyTopUIView?.view?.SetVEKFavorite(id, flag);
        parameter.vekEditUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(PartyTopChangeGearStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyTopUIView?.view?.SetGearFavorite(id, flag);
        parameter.gearEditUIView?.view?.SetGearFavorite(id, flag);
    }
}

// As in PartyTopChangeHooks: a view that is gone is passed over.
public static class PartyTopCharacterDetailChangeHooks
{
    public static void VEKFavorite(PartyTopCharacterDetailChangeVEKStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyTopUIView?.view?.SetVEKFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetVEKFavorite(id, flag);
        parameter.vekEditUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(
        PartyTopCharacterDetailChangeGearStateMachineParameter parameter,
        uint id,
        bool flag
    )
    {
        parameter.partyTopUIView?.view?.SetGearFavorite(id, flag);
        parameter.gearEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetGearFavorite(id, flag);
    }
}

// As in PartyTopChangeHooks: a view that is gone is passed over.
public static class PartyEditChangeHooks
{
    public static void VEKFavorite(PartyEditChangeVEKStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyEditUIView?.view?.SetVEKFavorite(id, flag);
        parameter.partyTopUIView?.view?.SetVEKFavorite(id, flag);
        parameter.vekEditUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(PartyEditChangeGearStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.gearEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.partyEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.partyTopUIView?.view?.SetGearFavorite(id, flag);
    }
}

// As in PartyTopChangeHooks: a view that is gone is passed over.
public static class PartyEditCharacterDetailChangeHooks
{
    public static void VEKFavorite(PartyEditCharacterDetailChangeVEKStateMachineParameter parameter, uint id, bool flag)
    {
        parameter.partyEditUIView?.view?.SetVEKFavorite(id, flag);
        parameter.partyTopUIView?.view?.SetVEKFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetVEKFavorite(id, flag);
        parameter.vekEditUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(
        PartyEditCharacterDetailChangeGearStateMachineParameter parameter,
        uint id,
        bool flag
    )
    {
        parameter.gearEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.partyEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.partyTopUIView?.view?.SetGearFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetGearFavorite(id, flag);
    }
}
