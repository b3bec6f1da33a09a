using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Training;

/// <summary>One held piece a training step consumes: its record, its master row, and how many of it go.</summary>
sealed record Material<T>(T Record, Row Master, int Amount, int Held)
    where T : class
{
    public bool WholeRecord => Amount == Held;
}

/// <summary>
/// The rules every consumed piece shares, checked before anything changes: named once, held by the caller, not the
/// target, not equipped, not a favourite, of a kind the step takes, within what is held, and a unique piece (category
/// normal) whole.
/// </summary>
static class Materials
{
    const string NormalCategory = "normal";

    public static List<Material<T>> Check<T>(
        IEnumerable<(uint id, int amount)>? entries,
        uint targetId,
        Func<uint, T?> find,
        Func<T, bool> kept,
        Func<T, int> held,
        Func<T, Row?> master,
        int maxUnits,
        string what,
        Func<Row, bool>? takes = null
    )
        where T : class
    {
        var list = entries?.ToList();
        if (list == null || list.Count == 0)
            throw ApiFailure.Malformed("No material is named.");
        if (list.Select(entry => entry.id).Distinct().Count() != list.Count)
            throw ApiFailure.Malformed("A material is named twice.");
        var materials = new List<Material<T>>();
        foreach (var (id, amount) in list)
        {
            if (id == targetId)
                throw ApiFailure.Impossible("The target cannot be its own material.");
            var record = find(id) ?? throw ApiFailure.NotOwned(what);
            var row = master(record) ?? throw ApiFailure.Impossible("A held piece has no master row.");
            if (kept(record))
                throw ApiFailure.Impossible("A favourite or equipped piece cannot be consumed.");
            if (takes != null && !takes(row))
                throw ApiFailure.Impossible("That piece is no material for this step.");
            var count = held(record);
            RequestRules.Amount(amount, 1, count, what);
            // Gear writes its categories in lower case, weapons in upper case.
            var unique = string.Equals(row.Text("category"), NormalCategory, StringComparison.OrdinalIgnoreCase);
            if (unique && amount != count)
                throw ApiFailure.Malformed("A unique piece is consumed whole.");
            materials.Add(new Material<T>(record, row, amount, count));
        }
        RequestRules.Amount(materials.Sum(material => material.Amount), 1, maxUnits, "material units");
        return materials;
    }

    /// <summary><see cref="Check"/> over the caller's weapons, whose favourites and equipped ones are kept.</summary>
    public static List<Material<VEKStruct>> Veks(
        VEKAmountStruct[]? entries,
        PlayerState player,
        Catalogue catalogue,
        uint targetId,
        int maxUnits,
        Func<Row, bool>? takes = null
    ) =>
        Check(
            entries?.Select(entry => (entry.vek_id, entry.amount)),
            targetId,
            id => player.veks.FirstOrDefault(vek => vek.id == id),
            vek => vek.is_favorite != 0 || player.vekSlots.Any(slot => slot.vek_id == vek.id),
            vek => vek.amount,
            vek => Find(catalogue, "VEK", vek.master_vek_id),
            maxUnits,
            "that VEK",
            takes
        );

    /// <summary>Takes the materials from the held list: whole records go (their ids returned), the others keep what
    /// is left.</summary>
    public static uint[] Consume<T>(
        List<Material<T>> materials,
        List<T> held,
        Func<T, uint> id,
        Action<T, int> keepLeft
    )
        where T : class
    {
        var deleted = new List<uint>();
        foreach (var material in materials)
        {
            if (material.WholeRecord)
            {
                held.Remove(material.Record);
                deleted.Add(id(material.Record));
            }
            else
                keepLeft(material.Record, material.Held - material.Amount);
        }
        return [.. deleted];
    }

    /// <summary>The records a step took only part of, as the reply lists their amounts left.</summary>
    public static TAmount[] Left<T, TAmount>(List<Material<T>> materials, Func<T, TAmount> amount)
        where T : class =>
        [.. materials.Where(material => !material.WholeRecord).Select(material => amount(material.Record))];

    public static Row? Find(Catalogue catalogue, string table, uint id) =>
        catalogue.Rows(table).FirstOrDefault(row => row.UInt("id") == id);
}
