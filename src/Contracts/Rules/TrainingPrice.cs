namespace Contracts.Rules;

/// <summary>
/// The Crenn price of a training step and the gems that pay what the player lacks of it. Client and server both
/// price through here: the server refuses a request whose gem count differs from its own by as little as one.
/// </summary>
public static class TrainingPrice
{
    /// <summary>The unit in which a campaign writes its price ratio: 10000 is the full price.</summary>
    public const float CampaignRatioUnit = 10000f;

    /// <summary>A price lowered by a campaign's ratio, in single precision and cut toward zero.</summary>
    public static long Corrected(long cost, uint ratio)
    {
        float factor = ratio / CampaignRatioUnit;
        float corrected = (float)cost * factor;
        return (long)corrected;
    }

    /// <summary>The gems that pay the shortfall of <paramref name="crenn"/> held against a price, rounded up in whole
    /// numbers (a float loses the last Crenn of a large shortfall); 0 without a shortfall or without a rate (then the
    /// price cannot be paid in gems), and no more than an int holds.</summary>
    public static int GemsForShortfall(long cost, long crenn, long crennPerGem)
    {
        if (crennPerGem <= 0 || cost <= crenn)
            return 0;
        // Both sides may be near the ends of a long: the difference is taken where it cannot wrap.
        var shortfall = (ulong)(cost - crenn);
        var rate = (ulong)crennPerGem;
        var gems = shortfall / rate + (shortfall % rate == 0 ? 0UL : 1UL);
        return gems > int.MaxValue ? int.MaxValue : (int)gems;
    }
}
