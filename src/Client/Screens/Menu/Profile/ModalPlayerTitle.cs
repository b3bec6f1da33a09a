namespace Nemor.ViewModel;

/// <summary>The title picker's model: the owned titles in display order and the chosen one.</summary>
public class ModalPlayerTitle : ViewModel, IPlayerPickList
{
    public const int INVALID_INDEX = -1;
    public TitleData[] titleDatas;
    public int indexSelected = INVALID_INDEX;
    public SortState changeState;
    public System.Action actChange;
    public System.Action actReturn;
    public System.Action actOk;

    /// <summary>The prefix under which the sort order is stored; empty until loaded.</summary>
    public string preferenceKey { get; set; }

    public const string SortPrefix = "TitleSort";

    /// <summary>One owned title: its name and description, whether it is new, its master row and the player's record.</summary>
    public class TitleData
    {
        public string textName;
        public bool isNew;
        public uint masterTitleId;
        public uint titleId;
        public string description;
    }

    int IPlayerPickList.indexSelected
    {
        get => indexSelected;
        set => indexSelected = value;
    }

    SortState IPlayerPickList.changeState
    {
        get => changeState;
        set => changeState = value;
    }

    System.Action IPlayerPickList.actChange => actChange;

    System.Action IPlayerPickList.actReturn => actReturn;

    System.Action IPlayerPickList.actOk => actOk;

    int IPlayerPickList.count => titleDatas?.Length ?? 0;

    string IPlayerPickList.sortPrefix => SortPrefix;

    /// <summary>The chosen entry, or null when none is chosen or the index is out of the list.</summary>
    public TitleData GetSelectedTitleData() =>
        indexSelected < 0 || titleDatas is null || indexSelected >= titleDatas.Length
            ? null
            : titleDatas[indexSelected];

    public uint GetSelectedTitleId() => GetSelectedTitleData()?.titleId ?? 0;

    public uint GetSelectedMasterTitleId() => GetSelectedTitleData()?.masterTitleId ?? 0;

    public void LoadFromPlayerPrefs(string prefsKey) => ((IPlayerPickList)this).LoadSortState(prefsKey);

    public void SaveToPlayerPrefs() => ((IPlayerPickList)this).SaveSortState();

    public static void DeleteFromPlayerPrefs(string prefsKey) => IPlayerPickList.DeleteSortState(SortPrefix, prefsKey);
}
