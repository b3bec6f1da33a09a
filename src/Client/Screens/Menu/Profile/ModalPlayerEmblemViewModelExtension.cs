using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Nemor.ViewModel;
using EmblemData = Nemor.ViewModel.ModalPlayerEmblem.EmblemData;

/// <summary>Fills the emblem picker from the owned emblems: sorted entries and the index of the current emblem.</summary>
public static class ModalPlayerEmblemViewModelExtension
{
    public static void Initialize(
        this ModalPlayerEmblem viewModel,
        IEnumerable<GameData.Emblem> emblems,
        SortState sortState,
        uint selectedMasterEmblemId
    )
    {
        viewModel.changeState = sortState;
        viewModel.emblemDatas = CreateEmblemDataViewModels(emblems, sortState);
        viewModel.indexSelected = GetSelectedEmblemIndex(viewModel.emblemDatas, selectedMasterEmblemId);
    }

    /// <summary>One entry per owned emblem: by getting (the owned id, largest first) or by name.</summary>
    public static EmblemData[] CreateEmblemDataViewModels(IEnumerable<GameData.Emblem> emblems, SortState sortState)
    {
        var entries = emblems
            .Select(emblem =>
            {
                var entry = new EmblemData();
                entry.Initialize(emblem, IsNewEmblem(emblem));
                return entry;
            })
            .ToArray();
        switch (sortState)
        {
            case SortState.ByGet:
                System.Array.Sort(entries, (a, b) => b.emblemId.CompareTo(a.emblemId));
                break;
            case SortState.ByName:
                System.Array.Sort(entries, (a, b) =>
                    string.Compare(a.textName, b.textName, CultureInfo.CurrentCulture, CompareOptions.None)
                );
                break;
        }
        return entries;
    }

    /// <summary>The index of the first entry of that master emblem, or -1.</summary>
    public static int GetSelectedEmblemIndex(EmblemData[] entries, uint masterEmblemId) =>
        entries is null
            ? ModalPlayerEmblem.INVALID_INDEX
            : System.Array.FindIndex(entries, e => e.masterEmblemId == masterEmblemId);

    /// <summary>New until the player has seen it in a closed list.</summary>
    public static bool IsNewEmblem(GameData.Emblem emblem) =>
        !PlayerPrefsUtils.IsEmblemNewBadgeRead(emblem.server.master_emblem_id);

    public static void Initialize(this EmblemData entry, GameData.Emblem emblem, bool isNew)
    {
        entry.emblemId = emblem.server.id;
        entry.masterEmblemId = emblem.server.master_emblem_id;
        entry.assetString = emblem.masterEmblem.ImageName;
        entry.textName = emblem.masterEmblem.Name;
        entry.isNew = isNew;
    }
}
