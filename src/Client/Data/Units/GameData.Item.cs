using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>An owned stack of one item kind joined with its master row.</summary>
    public class Item
    {
        public MasterItemRow masterItem { get; set; }
        public ItemStruct server { get; set; }

        /// <summary>The joined record, or null (with the cause logged) when the item row is missing.</summary>
        public static Item CreateInstance(MasterItem masterItems, ItemStruct server)
        {
            var row = masterItems.Find(server.master_item_id);
            if (row == null)
            {
                Log.Error(Format("[Item/id]{0} not found", server.master_item_id));
                return null;
            }
            return new Item { masterItem = row, server = server };
        }

        public System.Exception Update(ItemStruct newServer)
        {
            server = newServer;
            return null;
        }

        /// <summary>Tickets and limit-break pieces are used from the item list.</summary>
        public bool canUse =>
            masterItem.Category
                is ItemCategory.LOTTERY_TICKET
                    or ItemCategory.LOTTERY_TICKET_VEK_SINGLE
                    or ItemCategory.LOTTERY_TICKET_GEAR_SINGLE
                    or ItemCategory.LOTTERY_TICKET_CHARACTER_SINGLE
                    or ItemCategory.CHARACTER_LIMIT_BREAK_PIECE;

        public bool canSell
        {
            get
            {
                if (masterItem.Category == ItemCategory.CHARACTER_LIMIT_BREAK)
                    return false;
                if (server.amount > 0)
                    return true;
                Log.Warning("item amount lower equal than zero. masterItemId:" + Text(server.master_item_id));
                return false;
            }
        }
    }
}
