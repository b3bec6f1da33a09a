namespace Nemor;

/// <summary>What the purchase machine needs of its host: only the way out.</summary>
public interface HCShopStateMachineParameter : IHCShopNoticeDestinationTransiteRatainParameter { }
