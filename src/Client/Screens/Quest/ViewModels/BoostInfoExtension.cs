namespace Nemor.ViewModel;

/// <summary>A boost record reset to no boost at all, with the boost items the player owns.</summary>
public static class BoostInfoExtension
{
    // The gem balance such a record assumes; the sortie fills its boosts from the real balance instead.
    public const int DefaultGemPossession = 100;

    public static void Initialize(BoostInfo model)
    {
        model.expItemPosessionNum = Owned(ItemCategory.BOOST_EXP);
        model.crennItemPosessionNum = Owned(ItemCategory.BOOST_CRENN);
        model.dropItemPosessionNum = Owned(ItemCategory.BOOST_DROP);
        model.expRatio = model.crennRatio = model.dropRatio = 1;
        model.expItemUseNum = model.crennItemUseNum = model.dropItemUseNum = 0;
        model.expJemUseNum = model.crennJemUseNum = model.dropJemUseNum = 0;
        model.jemPosessionNum = DefaultGemPossession;
    }

    private static int Owned(ItemCategory category) =>
        QuestPartyWarmupState.BoostItem(category) is { } item ? (int)item.server.amount : 0;
}
