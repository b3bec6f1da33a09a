using System.Globalization;
using Engine;

namespace Nemor;

/// <summary>Request functions and derived values over the store.</summary>
public static partial class GameDataUtils
{
    /// <summary>
    /// Removes used-up weapons: the deleted ids, then the new stack amounts (a stack below 1 goes). An amount that
    /// names a different record is an error; later amounts are left as they are.
    /// </summary>
    public static System.Exception ConsumeVEK(uint[] deleteVEKIds, VEKAmountStruct[] updateVEKAmounts)
    {
        var veks = GameData.instance.veks;
        foreach (var id in deleteVEKIds)
            veks.Remove(id);
        foreach (var amount in updateVEKAmounts)
        {
            if (!veks.TryGetValue(amount.vek_id, out var vek))
                continue;
            var error = vek.Update(amount);
            if (error != null)
                return error;
            if (amount.amount < 1)
                veks.Remove(amount.vek_id);
        }
        return null;
    }

    /// <summary>Removes used-up gear, as <see cref="ConsumeVEK"/> does weapons.</summary>
    public static System.Exception ConsumeGear(uint[] deleteGearIds, GearAmountStruct[] updateGearAmounts)
    {
        var gears = GameData.instance.gears;
        foreach (var id in deleteGearIds)
            gears.Remove(id);
        foreach (var amount in updateGearAmounts)
        {
            if (!gears.TryGetValue(amount.gear_id, out var gear))
                continue;
            var error = gear.Update(amount);
            if (error != null)
                return error;
            if (amount.amount < 1)
                gears.Remove(amount.gear_id);
        }
        return null;
    }

    /// <summary>Uses up num of an owned item; the stack goes when nothing is left.</summary>
    public static void ConsumeItem(GameData.Item item, int num)
    {
        if (num >= item.server.amount)
            GameData.instance.items.Remove(item.server.id);
        else
            item.server.amount -= num;
    }

    public static void ConsumeItemByMasterItemId(uint masterItemId, int num)
    {
        var item = GetItemDataByMasterItemId(masterItemId);
        if (item == null)
        {
            Log.Error("invalid master item id:" + masterItemId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ConsumeItem(item, num);
    }

    /// <summary>Uses up num of the item with that owned id, as its twin by master item id does.</summary>
    public static void ConsumeItem(uint id, int num)
    {
        if (!GameData.instance.items.TryGetValue(id, out var item))
        {
            Log.Error("invalid item id:" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ConsumeItem(item, num);
    }

    /// <summary>The first owned item, in the store's order, of that master item, or null.</summary>
    public static GameData.Item GetItemDataByMasterItemId(uint masterItemId) =>
        GameData.instance.items.Values.FirstOrDefault(i => i.masterItem.Id == masterItemId);
}
