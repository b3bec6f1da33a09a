/*
 * Ranks the weapons or gear that a character can equip and returns the leading ones for the
 * auto-equip modal. Veks and Gears both read candidates from the shared GameData store, get a sort
 * key from VekKey or GearKey according to the modal's tab and criterion, and sort through Ranked.
 * Veks also turns the modal's switches into bit masks with Masks and tests each weapon with
 * Passes, while Gears builds its result piece by piece. Sorting works on fresh lists, and the
 * class keeps no state between calls.
 */
using System.Collections.Generic;
using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Picks the best one to three weapons or gear a character may wear by the modal's criterion: items worn by another
/// character never count, weapons pass the detail tab's switches, and gear takes only the best piece of each gear.
/// </summary>
public static class Recommendation
{
    /// <summary>
    /// An upper limit, not a promise: both searches return fewer items when fewer candidates
    /// qualify.
    /// </summary>
    public const int Count = 3;
    public const string UnsupportedLog = "unsupported paramType : ";

    // The attack switches in the modal's order (slash, blow, shoot, magic, heal), as bits of the master values.
    private static readonly int[] AttackBits = [2, 1, 3, 4, 5];
    /// <summary>
    /// Indexed by switch position, as AttackBits is: switch 0 sets bit 1 and switch 1 sets bit 3,
    /// so both on give 2 + 8 = 10. A switch turned on at an index without an entry here would
    /// throw.
    /// </summary>
    private static readonly int[] RangeBits = [1, 3];
    /// <summary>
    /// As an int, -1 has all 32 bits set, so Passes is true for any value.
    /// </summary>
    private const int AllBits = -1;
    /// <summary>
    /// Keeps the shift count within 0 to 31, the bits of an int; a value of 33 is tested as bit 1.
    /// </summary>
    private const int ShiftMask = 31;

    /// <summary>
    /// An unknown character id gives an empty list, as does a search that no weapon passes. A
    /// weapon must satisfy all three masks at once, and one with no owner counts as free.
    /// </summary>
    public static List<GameData.VEK> Veks(uint characterId, ModalAutoEquip model)
    {
        var store = GameData.instance;
        if (!store.characters.TryGetValue(characterId, out var character))
            return [];
        var (ranges, attacks, attributes) = Masks(model);
        var candidates = store
            .veks.Values.Where(vek =>
                character.CanEquipVEK(vek)
                && (vek.GetOwner() is not { } owner || owner.IsSelf(character))
                && Passes(ranges, (int)vek.masterVEK.SkillAttackRange)
                && Passes(attacks, (int)vek.masterVEK.AttackCategory)
                && Passes(attributes, (int)vek.masterVEK.Attributes)
            )
            .ToList();
        // Without a key there is nothing to rank by, so the first candidates are returned in the
        // store's enumeration order; the filters above have still been applied.
        if (VekKey(model) is not { } key)
        {
            Engine.Log.Warning(
                UnsupportedLog
                    + (model.tabType == ModalAutoEquip.TabType.Simple ? (int)model.simpleType : (int)model.paramType)
            );
            return [.. candidates.Take(Count)];
        }
        // Keys 50, 80, 80 with powers 9, 3, 7 come out as 80/7, 80/3, 50/9. List.Sort is not
        // stable, so items equal in both numbers have no fixed order.
        candidates.Sort((a, b) => Ranked(key(a), a.TotalPower, key(b), b.TotalPower));
        return [.. candidates.Take(Count)];
    }

    /// <summary>
    /// The range, attack and attribute switches play no part here; from the modal only the tab and
    /// its criterion matter.
    /// </summary>
    public static List<GameData.Gear> Gears(uint characterId, ModalAutoEquip model)
    {
        var store = GameData.instance;
        if (!store.characters.TryGetValue(characterId, out var character))
            return [];
        var candidates = store
            .gears.Values.Where(gear =>
                character.CanEquipGear(gear) && (gear.GetOwner() is not { } owner || owner.IsSelf(character))
            )
            .ToList();
        if (GearKey(model) is { } key)
            candidates.Sort((a, b) => Ranked(key(a), a.TotalPower, key(b), b.TotalPower));
        var chosen = new List<GameData.Gear>();
        // Walks from best to worst and keeps a piece only if the character can wear it together
        // with those already chosen. A rejected piece is skipped and the next one tried, but a
        // chosen piece is never given up, so the sort must come first.
        foreach (var gear in candidates)
        {
            if (chosen.Count == Count)
                break;
            if (character.CanEquipGears([.. chosen, gear]))
                chosen.Add(gear);
        }
        return chosen;
    }

    /// <summary>The three filter masks; an empty mask lets everything pass, and the simple tab filters nothing.</summary>
    public static (int ranges, int attacks, int attributes) Masks(ModalAutoEquip model)
    {
        if (model.tabType != ModalAutoEquip.TabType.Detail)
            return (AllBits, AllBits, AllBits);
        var ranges = Mask(model.range, i => RangeBits[i]);
        var attacks = Mask(model.attack, i => AttackBits[i]);
        // Attribute switch i stands for value i + 1: switches 0 and 2 on give 2 + 8 = 10, so value
        // 3 passes and value 2 does not.
        var attributes = Mask(model.attribute, i => i + 1);
        return (ranges, attacks, attributes);
    }

    public static bool Passes(int mask, int value) => (mask & (1 << (value & ShiftMask))) != 0;

    /// <summary>
    /// Sets one bit per switch that is on. Attack switches 0 and 3 on give bits 2 and 4, so 4 + 16
    /// = 20; a weapon of category 4 then passes and one of category 1 does not.
    /// </summary>
    private static int Mask(bool[] switches, System.Func<int, int> bitOf)
    {
        var mask = 0;
        for (var i = 0; i < switches.Length; i++)
            if (switches[i])
                mask |= 1 << bitOf(i);
        return mask == 0 ? AllBits : mask;
    }

    // Highest key first; equal keys by total power, highest first.
    private static int Ranked(int keyA, int powerA, int keyB, int powerB) =>
        keyA != keyB ? keyB.CompareTo(keyA) : powerB.CompareTo(powerA);

    /// <summary>
    /// A null result tells Veks to log and skip sorting. On the detail tab this differs from
    /// GearKey, which falls back to total power.
    /// </summary>
    private static System.Func<GameData.VEK, int> VekKey(ModalAutoEquip model) =>
        model.tabType == ModalAutoEquip.TabType.Simple
            ? model.simpleType switch
            {
                ModalAutoEquip.SimpleType.Strength => vek => vek.TotalPower,
                ModalAutoEquip.SimpleType.Attack => vek => vek.ATP + vek.SOR,
                ModalAutoEquip.SimpleType.Deffence => vek => vek.DFP + vek.MGR,
                _ => null,
            }
            : model.paramType switch
            {
                ModalAutoEquip.ParamType.Strength => vek => vek.TotalPower,
                ModalAutoEquip.ParamType.Hp => vek => vek.HP,
                ModalAutoEquip.ParamType.Mp => vek => vek.MP,
                ModalAutoEquip.ParamType.Lck => vek => vek.LCK,
                ModalAutoEquip.ParamType.Atp => vek => vek.ATP,
                ModalAutoEquip.ParamType.Sor => vek => vek.SOR,
                ModalAutoEquip.ParamType.Dfp => vek => vek.DFP,
                ModalAutoEquip.ParamType.Mgr => vek => vek.MGR,
                _ => null,
            };

    // Gear: an unknown simple criterion leaves the order alone, an unknown detail one ranks by total power.
    private static System.Func<GameData.Gear, int> GearKey(ModalAutoEquip model) =>
        model.tabType == ModalAutoEquip.TabType.Simple
            ? model.simpleType switch
            {
                ModalAutoEquip.SimpleType.Strength => gear => gear.TotalPower,
                ModalAutoEquip.SimpleType.Attack => gear => gear.ATP + gear.SOR,
                ModalAutoEquip.SimpleType.Deffence => gear => gear.DFP + gear.MGR,
                _ => null,
            }
            : model.paramType switch
            {
                ModalAutoEquip.ParamType.Hp => gear => gear.HP,
                ModalAutoEquip.ParamType.Mp => gear => gear.MP,
                ModalAutoEquip.ParamType.Lck => gear => gear.LCK,
                ModalAutoEquip.ParamType.Atp => gear => gear.ATP,
                ModalAutoEquip.ParamType.Sor => gear => gear.SOR,
                ModalAutoEquip.ParamType.Dfp => gear => gear.DFP,
                ModalAutoEquip.ParamType.Mgr => gear => gear.MGR,
                _ => gear => gear.TotalPower,
            };
}
