namespace Nemor.ViewModel;

/// <summary>The question before a reset item is spent: which reset, the item and its stock, and what comes back.</summary>
public class ModalUseResetItemConfirm : ViewModel
{
    public enum ResetType
    {
        Level = 0,
        LimitBreak = 1,
    }

    /// <summary>An item given back: its name, picture and amount as text.</summary>
    public record struct GainItem(string name, string assetString, string amount);

    /// <summary>The reset item and the amount spent.</summary>
    public record struct ResetItem(string name, string assetString, string amount);

    public ResetType resetType;
    public List<GainItem> gainItems = [];
    public ResetItem resetItem = new("", "", "");
    public string possessionAmount;
    public bool isEnoughResetItemAmount = true;
    public bool isSatisfiedRequirements = true;
    public Action actOk;
    public Action actReturn;
}
