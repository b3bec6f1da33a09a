namespace Nemor;

/// <summary>The age question leaves the flow on return.</summary>
public interface HCShopConfirmMinorStateParameter : IHCShopNoticeDestinationTransiteRatainParameter { }
