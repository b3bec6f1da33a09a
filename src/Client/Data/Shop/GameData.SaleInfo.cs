using CorvelGameLib;
using Nemor;

public partial class GameData
{
    /// <summary>
    /// The platform's product list joined with the gem package rows: valid for six hours of server time, and stale
    /// as soon as one of its products has closed.
    /// </summary>
    public partial class SaleInfo
    {
        public bool isCached;
        public static TimeSpan cacheInterval = TimeSpan.FromHours(6);
        public DateTime lastRequestDate;
        public List<CampaignProduct> campaignProducts = [];

        /// <summary>Rebuilds every campaign product from the product list and tells the listeners.</summary>
        public void Update(ProductList productList)
        {
            lastRequestDate = ServerTime.serverTime;
            isCached = true;
            // The table may be absent: every product is then without a package, and that is no error.
            var packages = MasterGemPackageExtension.GetLoader().asset;
            campaignProducts.Clear();
            var count = productList.getProductCount();
            for (var i = 0; i < count; i++)
            {
                var product = productList.getProduct(i);
                campaignProducts.Add(CreateCampaignProduct(product, PackageOf(packages, product.getProductId())));
            }
            instance?.RaiseUpdateSaleInfo();
        }

        public bool IsCached()
        {
            if (!isCached)
                return false;
            var now = ServerTime.serverTime;
            if (now - lastRequestDate >= cacheInterval)
                return false;
            return !campaignProducts.Any(product => product.IsClosed(now));
        }

        /// <summary>The badge of the latest-opened package that has one, else SALE for a campaign without a package.</summary>
        public ShopBadgeType GetBadgeType()
        {
            // The badge tells of the newest campaign: the sale information looks at the latest-opened package first.
            // In the store's product order a package that the store lists early would keep the badge on its old
            // campaign, and a package opened since would go unannounced.
            // A product made without a start time counts as the oldest.
            var latestFirst = campaignProducts.OrderByDescending(product => product.openAt ?? DateTime.MinValue);
            var badged = latestFirst.FirstOrDefault(product =>
                product.isPackage && product.badgeType is not (ShopBadgeType.NONE or ShopBadgeType.INVALID)
            );
            if (badged != null)
                return badged.badgeType;
            return ExistsCampaignProduct() ? ShopBadgeType.SALE : ShopBadgeType.NONE;
        }

        public bool ExistsCampaignProduct() =>
            campaignProducts.Any(product =>
                !product.isPackage && product.original.getCampaignMode() != Product.CAMPAIGN_TYPE_NOT_CAMPAIGN
            );

        // The sale information reads a product id written twice as restated by its later row, and keeps the last:
        // the home's shop badge then follows the row written last, where the first would keep a badge that a later
        // row of the same product has replaced.
        private static MasterGemPackageRow PackageOf(MasterGemPackage packages, string productId)
        {
            MasterGemPackageRow found = null;
            if (packages == null)
                return null;
            for (var i = 0; i < packages.DataLength; i++)
            {
                var row = packages.GetData(i);
                if (row != null && string.Equals(row.ProductId, productId, StringComparison.Ordinal))
                    found = row;
            }
            return found;
        }

        private static CampaignProduct CreateCampaignProduct(Product product, MasterGemPackageRow package) =>
            new(product, product.getStartDatetime(), product.getEndDatetime(), package);
    }
}
