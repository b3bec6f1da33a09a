using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Nemor.ViewModel;
using TitleData = Nemor.ViewModel.ModalPlayerTitle.TitleData;

/// <summary>Fills the title picker from the owned titles: sorted entries and the index of the current title.</summary>
public static class ModalPlayerTitleViewModelExtension
{
    public static void Initialize(
        this ModalPlayerTitle viewModel,
        IEnumerable<GameData.Title> titles,
        SortState sortState,
        uint selectedMasterTitleId
    )
    {
        viewModel.changeState = sortState;
        viewModel.titleDatas = CreateTitleDataViewModels(titles, sortState);
        viewModel.indexSelected = GetSelectedTitleIndex(viewModel.titleDatas, selectedMasterTitleId);
    }

    /// <summary>One entry per owned title: by getting (the owned id, largest first) or by description.</summary>
    public static TitleData[] CreateTitleDataViewModels(IEnumerable<GameData.Title> titles, SortState sortState)
    {
        var entries = titles
            .Select(title =>
            {
                var entry = new TitleData();
                entry.Initialize(title, IsNewTitle(title));
                return entry;
            })
            .ToArray();
        switch (sortState)
        {
            case SortState.ByGet:
                System.Array.Sort(entries, (a, b) => b.titleId.CompareTo(a.titleId));
                break;
            case SortState.ByName:
                System.Array.Sort(entries, (a, b) =>
                    string.Compare(a.description, b.description, CultureInfo.CurrentCulture, CompareOptions.None)
                );
                break;
        }
        return entries;
    }

    /// <summary>The index of the first entry of that master title, or -1.</summary>
    public static int GetSelectedTitleIndex(TitleData[] entries, uint masterTitleId) =>
        entries is null
            ? ModalPlayerTitle.INVALID_INDEX
            : System.Array.FindIndex(entries, e => e.masterTitleId == masterTitleId);

    /// <summary>New until the player has seen it in a closed list.</summary>
    public static bool IsNewTitle(GameData.Title title) =>
        !PlayerPrefsUtils.IsTitleNewBadgeRead(title.server.master_title_id);

    public static void Initialize(this TitleData entry, GameData.Title title, bool isNew)
    {
        entry.titleId = title.server.id;
        entry.masterTitleId = title.server.master_title_id;
        entry.textName = title.masterTitle.Name;
        entry.description = title.masterTitle.Description ?? "";
        entry.isNew = isNew;
    }
}
