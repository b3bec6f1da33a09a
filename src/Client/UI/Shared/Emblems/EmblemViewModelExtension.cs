using System.Globalization;
using Engine;
using Nemor;
using Emblem = Nemor.ViewModel.Emblem;

/// <summary>Fills emblem models from the emblem table.</summary>
public static class EmblemViewModelExtension
{
    public static void UpdateForReward(this Emblem model, uint masterEmblemId)
    {
        // A table not loaded holds no such row either: the same log, and the model stays as it was.
        var row = MasterEmblemExtension.GetLoader().asset?.Find(masterEmblemId);
        if (row == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[MasterEmblem/id]{0} not found", masterEmblemId));
            return;
        }
        model.assetString = row.ImageName;
        model.name = row.Name;
    }

    public static void UpdateByGift(this Emblem model, GameData.Gift gift) => model.UpdateForReward(gift.server.value);

    public static Emblem Clone(this Emblem model) => new() { assetString = model.assetString, name = model.name };
}
