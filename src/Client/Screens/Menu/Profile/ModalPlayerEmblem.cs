namespace Nemor.ViewModel;

/// <summary>The emblem picker's model: the owned emblems in display order and the chosen one.</summary>
public class ModalPlayerEmblem : ViewModel, IPlayerPickList
{
    public const int INVALID_INDEX = -1;
    public EmblemData[] emblemDatas;
    public int indexSelected = INVALID_INDEX;
    public SortState changeState;
    public System.Action actChange;
    public System.Action actReturn;
    public System.Action actOk;

    /// <summary>The prefix under which the sort order is stored; empty until loaded.</summary>
    public string preferenceKey { get; set; }

    public const string SortPrefix = "EmblemSort";

    /// <summary>One owned emblem: its picture and name, whether it is new, its master row and the player's record.</summary>
    public class EmblemData
    {
        public string assetString;
        public string textName;
        public bool isNew;
        public uint masterEmblemId;
        public uint emblemId;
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

    int IPlayerPickList.count => emblemDatas?.Length ?? 0;

    string IPlayerPickList.sortPrefix => SortPrefix;

    /// <summary>The chosen entry, or null when none is chosen or the index is out of the list.</summary>
    public EmblemData GetSelectedEmblemData() =>
        indexSelected < 0 || emblemDatas is null || indexSelected >= emblemDatas.Length
            ? null
            : emblemDatas[indexSelected];

    public uint GetSelectedEmblemId() => GetSelectedEmblemData()?.emblemId ?? 0;

    public uint GetSelectedMaterEmblemId() => GetSelectedEmblemData()?.masterEmblemId ?? 0;

    public void LoadFromPlayerPrefs(string prefsKey) => ((IPlayerPickList)this).LoadSortState(prefsKey);

    public void SaveToPlayerPrefs() => ((IPlayerPickList)this).SaveSortState();

    public static void DeleteFromPlayerPrefs(string prefsKey) => IPlayerPickList.DeleteSortState(SortPrefix, prefsKey);
}
