public partial class GameData
{
    /// <summary>Gift-box entries by gift id.</summary>
    public Dictionary<uint, Gift> gifts = new();

    /// <summary>Login bonuses in force by master login bonus id.</summary>
    public Dictionary<uint, LoginBonus> loginBonuses = new();

    /// <summary>Refills the gift box and sets the badge to the number of gifts held.</summary>
    public System.Exception StoreGiftStructs(GiftStruct[] giftStructs)
    {
        gifts.Clear();
        foreach (var server in giftStructs)
            gifts[server.id] = Gift.CreateInstance(server);
        giftBadgeNum = gifts.Count;
        return null;
    }

    public System.Exception StoreGiftGetSuccessPayload(GiftGetSuccessResponsePayload response)
    {
        StoreGiftStructs(response.data.gifts);
        return null;
    }
}
