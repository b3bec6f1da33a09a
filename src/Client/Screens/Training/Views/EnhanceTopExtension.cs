/*
 * Changes the training top's model without touching the view, so a caller has to refresh or
 * rebuild the lists afterwards. The favorite methods edit the existing row models, while the
 * update methods replace a whole array with new models made from GameData.
 */
using System.Linq;
using Nemor;
using Nemor.ViewModel;

/// <summary>Patches of the training top's lists: a lock mark in place, or one list rebuilt from the store.</summary>
public static class EnhanceTopExtension
{
    public static void SetVEKFavorite(this EnhanceTop model, uint vekId, bool favorite)
    {
        // A list not built yet is null and counts as empty. The loop doesn't stop at a match, so
        // every row with this id gets the mark.
        foreach (var vek in model.veks ?? [])
            if (vek.id == vekId)
                vek.isLocked = favorite;
    }

    public static void SetGearFavorite(this EnhanceTop model, uint gearId, bool favorite)
    {
        foreach (var gear in model.gears ?? [])
            if (gear.id == gearId)
                gear.isLocked = favorite;
    }

    /// <summary>Rebuilds the list of the enhance sub-menu's tab from the store.</summary>
    public static void Update(this EnhanceTop model)
    {
        // A tab value outside these three leaves the lists as they are.
        switch (model.reinforceType)
        {
            case ViewModel.IconButtonType.Chara:
                model.UpdateChara();
                break;
            case ViewModel.IconButtonType.Vek:
                model.UpdateVEK();
                break;
            case ViewModel.IconButtonType.Gear:
                model.UpdateGear();
                break;
        }
    }

    public static void UpdateChara(this EnhanceTop model) =>
        model.charas = TrainingTopLists.Characters(model.characterSortModel);

    public static void UpdateVEK(this EnhanceTop model)
    {
        // ToList copies the store's values, so filtering and sorting leave the store's own order
        // alone.
        var records = GameData.instance.veks.Values.ToList().FindAll(model.vekSortModel.CreateFilter());
        records.Sort(model.vekSortModel.CreateSort());
        model.veks =
        [
            .. records.Select(record =>
            {
                var vek = new VEK();
                vek.Initialize(record.server.id);
                return vek;
            }),
        ];
    }

    public static void UpdateGear(this EnhanceTop model)
    {
        // Gear is sorted but not filtered, which matches the view hiding the filter summary for
        // gear.
        var records = GameData.instance.gears.Values.ToList();
        records.Sort(model.gearSortModel.CreateSort());
        model.gears =
        [
            .. records.Select(record =>
            {
                var gear = new Gear();
                gear.Initialize(record.server.id);
                return gear;
            }),
        ];
    }
}
