namespace Nemor;

/// <summary>The error notice: its text, and the way out taken on OK.</summary>
public interface HCShopNoticeStateParameter : IHCShopNoticeDestinationTransiteRatainParameter
{
    string message { get; }
}
