namespace Nemor.ViewModel;

/// <summary>The title picker's model: the owned titles in display order and the chosen one.</summary>
public class ModalPlayerTitle : PlayerPickList
{
    public const string SortPrefix = "TitleSort";

    /// <summary>One owned title: its name and description, whether it is new, its master row and the player's record.</summary>
    public class TitleData
    {
        public string textName = "";
        public bool isNew;
        public uint masterTitleId;
        public uint titleId;
        public string description = "";
    }

    public TitleData[] titleDatas;

    public override int count => titleDatas?.Length ?? 0;

    protected override string sortPrefix => SortPrefix;

    /// <summary>The chosen entry, or null when none is chosen or the index is out of the list.</summary>
    public TitleData GetSelectedTitleData() =>
        indexSelected < 0 || titleDatas is null || indexSelected >= titleDatas.Length
            ? null
            : titleDatas[indexSelected];

    public uint GetSelectedTitleId() => GetSelectedTitleData()?.titleId ?? 0;

    public uint GetSelectedMasterTitleId() => GetSelectedTitleData()?.masterTitleId ?? 0;

    public static void DeleteFromPlayerPrefs(string prefsKey) => DeleteFromPlayerPrefs(SortPrefix, prefsKey);
}
