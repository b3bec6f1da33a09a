namespace Nemor.ViewModel;

/// <summary>The emblem picker's model: the owned emblems in display order and the chosen one.</summary>
public class ModalPlayerEmblem : PlayerPickList
{
    public const string SortPrefix = "EmblemSort";

    /// <summary>One owned emblem: its picture and name, whether it is new, its master row and the player's record.</summary>
    public class EmblemData
    {
        public string assetString = "";
        public string textName = "";
        public bool isNew;
        public uint masterEmblemId;
        public uint emblemId;
    }

    public EmblemData[] emblemDatas;

    public override int count => emblemDatas?.Length ?? 0;

    protected override string sortPrefix => SortPrefix;

    /// <summary>The chosen entry, or null when none is chosen or the index is out of the list.</summary>
    public EmblemData GetSelectedEmblemData() =>
        indexSelected < 0 || emblemDatas is null || indexSelected >= emblemDatas.Length
            ? null
            : emblemDatas[indexSelected];

    public uint GetSelectedEmblemId() => GetSelectedEmblemData()?.emblemId ?? 0;

    public uint GetSelectedMaterEmblemId() => GetSelectedEmblemData()?.masterEmblemId ?? 0;

    public static void DeleteFromPlayerPrefs(string prefsKey) => DeleteFromPlayerPrefs(SortPrefix, prefsKey);
}
