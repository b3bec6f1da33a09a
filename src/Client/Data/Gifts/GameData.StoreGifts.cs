public partial class GameData
{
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
