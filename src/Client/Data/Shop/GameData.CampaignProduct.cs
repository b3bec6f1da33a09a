/*
 * Pairs a platform product with its gem package row, if it has one, and with the times and badge
 * that SaleInfo reads. SaleInfo builds these from the product list, orders them by openAt to
 * choose a shop badge, and treats its cache as stale once IsClosed is true for one of them.
 */
using System.Globalization;
using CorvelGameLib;
using Nemor;

public partial class GameData
{
    public partial class SaleInfo
    {
        /// <summary>A platform product with its gem package row; its times are Japan time.</summary>
        public class CampaignProduct
        {
            public MasterGemPackageRow package;
            public ShopBadgeType badgeType;
            public DateTime? openAt;
            public Product original;
            public DateTime? closedAt;

            public CampaignProduct(Product product)
            {
                original = product;
                openAt = GameFlowUtils.UNIX_EPOCH;
                badgeType = ShopBadgeType.INVALID;
            }

            public CampaignProduct(Product product, DateTime? openAt, DateTime? closedAt)
            {
                original = product;
                this.openAt = openAt;
                this.closedAt = closedAt;
                badgeType = ShopBadgeType.INVALID;
            }

            /// <summary>An unparsable start is the Unix epoch; an unparsable end never closes.</summary>
            public CampaignProduct(Product product, string start, string end, MasterGemPackageRow package)
            {
                original = product;
                openAt = Parse(start) ?? GameFlowUtils.UNIX_EPOCH;
                closedAt = Parse(end);
                this.package = package;
                // Without a row the product counts as a plain sale.
                badgeType = package?.BadgeType ?? ShopBadgeType.SALE;
            }

            public bool isPackage => package != null;

            /// <summary>
            /// The closing tick itself counts as closed, and a null closedAt never closes. A
            /// closedAt of 15:00 closes the product from 06:00 UTC, Japan being nine hours ahead.
            /// </summary>
            public bool IsClosed(DateTime utcDateTime) =>
                closedAt is { } closed && UIUtils.ToJstDateTime(utcDateTime).Ticks >= closed.Ticks;

            private static DateTime? Parse(string text) =>
                DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
                    ? value
                    : null;
        }
    }
}
