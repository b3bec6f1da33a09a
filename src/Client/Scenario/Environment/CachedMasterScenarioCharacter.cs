using System.Collections.Generic;
using Nemor;

/// <summary>A copy of the scenario characters taken when a scenario loads, with finds by id, alias and picture.</summary>
public class CachedMasterScenarioCharacter
{
    readonly List<CachedMasterScenarioCharacterRow> rows = new();

    public CachedMasterScenarioCharacter(MasterScenarioCharacter master)
    {
        var count = master.DataLength;
        for (var i = 0; i < count; i++)
        {
            var row = master.GetData(i);
            // An absent text is copied as an empty one: the stage keys its figures by the balloon key, and a null key
            // would fail every lookup by it. Every character row of the game names all four texts.
            rows.Add(
                new CachedMasterScenarioCharacterRow
                {
                    Id = row.Id,
                    Name = row.Name ?? "",
                    PictureName = row.PictureName ?? "",
                    Alias = row.Alias ?? "",
                    FukidashiKey = row.FukidashiKey ?? "",
                }
            );
        }
    }

    public CachedMasterScenarioCharacter(IEnumerable<CachedMasterScenarioCharacterRow> rows) =>
        this.rows.AddRange(rows);

    public int DataLength => rows.Count;

    public CachedMasterScenarioCharacterRow GetData(int i) => i >= 0 && i < rows.Count ? rows[i] : null;

    public CachedMasterScenarioCharacterRow Find(uint id) => rows.Find(row => row.Id == id);

    public CachedMasterScenarioCharacterRow FindByAlias(string alias) => rows.Find(row => row.Alias == alias);

    public CachedMasterScenarioCharacterRow FindByPictureNameOrAlias(string text) =>
        rows.Find(row => row.Alias == text || row.PictureName == text);
}
