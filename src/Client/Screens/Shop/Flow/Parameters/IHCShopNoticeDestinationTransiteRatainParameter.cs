namespace Nemor;

/// <summary>The way out of the purchase flow, back to the screen that opened it.</summary>
public interface IHCShopNoticeDestinationTransiteRatainParameter
{
    System.Action destiantionTransite { get; }
}
