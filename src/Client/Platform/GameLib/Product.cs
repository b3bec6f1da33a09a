using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>A store product: its prices, the gems it brings and its campaign.</summary>
public sealed class Product : PluginObjectBase
{
    public Product(string? json)
        : base(json) { }

    public Product(JsonObject? table)
        : base(table) { }

    public string? getProductId() => Text("product_id");

    public string? getName() => Text("name");

    public double getPrice() => readAsDouble("price");

    public string? getDescription() => Text("description");

    public string? getThumbnail() => Text("thumbnail_url");

    public int getCharge() => TextAsInt("charge_gem");

    public int getFree() => TextAsInt("free_gem");

    public int getBonus() => TextAsInt("bonus_gem");

    public int getTotal() => TextAsInt("total_gem");

    public int getCampaignType() => TextAsInt("campaign_type");

    public string? getDefaultProductId() => Text("default_product_id");

    public int getDefaultTier() => readAsInt("default_price_tier");

    public double getDefaultPrice() => readAsDouble("default_price");

    public int getIncreaseGem() => readAsInt("increase_gem");

    public int getCampaignMode() => readAsInt("campaign_mode");

    public int getPriority() => readAsInt("priority");

    public int getConsumable() => readAsInt("consumable");

    public string? getStartDatetime() => Text("start_datetime");

    public string? getEndDatetime() => Text("end_datetime");

    public string? getFormattedPrice() => Text("formatted_price");

    public string? getCountryCode() => Text("country_code");

    public string? getCurrencyCode() => Text("currency_code");

    public string? getLimitedDatetime() => Text("limited_datetime");

    public int getLimitedCount() => readAsInt("limited_count");

    public int getProductType() => readAsInt("product_type");

    public int getTicketValidDays() => readAsInt("ticket_valid_days");

    public int getTicketIssuingGem() => readAsInt("ticket_issuing_gem");

    public string? getAmenityLabel() => Text("amenity_label");

    public const int CAMPAIGN_TYPE_NOT_CAMPAIGN = 0;
    public const int CAMPAIGN_TYPE_APPLYING_CAMPAIGN = 1;
    public const int CAMPAIGN_TYPE_CAMPAIGN_ONLY = 2;
    public const int PRODUCT_TYPE_GEM = 0;
    public const int PRODUCT_TYPE_TICKET = 1;
}
