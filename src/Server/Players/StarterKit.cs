namespace Server.Players;

/// <summary>
/// What a new player holds before naming: characters, each with its own weapon, Crenn, free gems, a piece of gear to
/// set out with (master gear ids), spare weapons to change to (master VEK ids), and the dresses (master variation ids) beside the outfits the characters start in.
/// </summary>
public sealed record StarterKit(IReadOnlyList<StarterCharacter> Characters, int Crenn, int FreeGems)
{
    public static readonly StarterKit Default = new([new(1, 1, 1), new(2, 1, 3), new(3, 1, 10)], 10000, 3000)
    {
        Gears = [1, 1, 7, 3, 5],
        // None of them is the sword the tutorial's forge gives (灯火の剣, 4): held from the start, the forge's first
        // weapon would not be new to the player.
        Veks = [22, 11, 10, 13, 5],
        Items = [new(1, 5), new(2, 2), new(8, 1)],
        Dresses = [2, 4],
        Gifts = [new(Nemor.RewardType.GEM, 0, 100), new(Nemor.RewardType.TIP, 0, 500)],
        // Lantern crystal shards: a stack of enhancement material to try the training screen with.
        VekStacks = [new(25, 1, 3)],
    };

    public IReadOnlyList<uint> Gears { get; init; } = [];

    /// <summary>Weapons held beside the ones the characters come with, worn by nobody.</summary>
    public IReadOnlyList<uint> Veks { get; init; } = [];

    public IReadOnlyList<uint> Dresses { get; init; } = [];

    /// <summary>The name a new player starts with: none, until the tutorial asks for one. Runs that skip the tutorial
    /// give their players a name here, as the tutorial would have.</summary>
    public string Name { get; init; } = "";

    /// <summary>Items held from the start (master item ids with their amounts).</summary>
    public IReadOnlyList<StarterItem> Items { get; init; } = [];

    /// <summary>The welcome gifts that wait in a new player's gift box.</summary>
    public IReadOnlyList<StarterGift> Gifts { get; init; } = [];

    /// <summary>Spare weapons with a level or a stack of their own (a stack holds its amount in one record).</summary>
    public IReadOnlyList<StarterVek> VekStacks { get; init; } = [];
}

/// <summary>A spare starter weapon: its master row, its level and how many are stacked in its record.</summary>
public sealed record StarterVek(uint MasterVekId, int Level = 1, int Amount = 1);

/// <summary>A welcome gift: a reward of its type (a master id where the type needs one) and its amount.</summary>
public sealed record StarterGift(Nemor.RewardType Type, uint Value, int Amount);

/// <summary>A starter item: its master row and how many are held.</summary>
public sealed record StarterItem(uint MasterItemId, int Amount);

/// <summary>A starter character: its master row, its dress and the weapon it comes with.</summary>
public sealed record StarterCharacter(uint MasterCharacterId, uint VariationId, uint MasterVekId);
