// The data of the payment service's answers, under "data" of a success envelope; the plug-in hands it to the payment
// library as it came. Numbers the library reads as text are text here.

/// <summary>An answer with nothing to say beyond success.</summary>
public class PaymentNoData { }

/// <summary>A new installation's account.</summary>
public class PaymentAccountData
{
    public string x_uid = "";
}

/// <summary>The gem balance: paid, free and their sum.</summary>
public class PaymentBalanceData
{
    public int balance_charge_gem;
    public int balance_free_gem;
    public long balance_total_gem;
}

/// <summary>The products on sale to the player.</summary>
public class PaymentProductListData
{
    public int welcome;
    public PaymentProductData[] products = [];
}

/// <summary>One product; a pass also says what it brings each day and for how long.</summary>
public class PaymentProductData
{
    public string product_id = "";
    public string name = "";
    public string description = "";
    public string formatted_price = "";
    public int price;
    public string currency_code = "";
    public string charge_gem = "";
    public string free_gem = "";
    public string bonus_gem = "";
    public string total_gem = "";
    public int consumable;
    public int limited_count;
    public int priority;
    public int product_type;
    public string? thumbnail_url;
    public string? amenity_label;
    public int? ticket_issuing_gem;
    public int? ticket_valid_days;
}

/// <summary>An order opened: the purchase id to complete it with, and whether a parent's consent is asked.</summary>
public class PaymentOrderData
{
    public string purchase_id = "";
    public string product_id = "";
    public string receipt = "";
    public string signature = "";
    public bool need_caution;
}

/// <summary>The passes the player holds.</summary>
public class PaymentTicketListData
{
    public PaymentTicketData[] tickets = [];
}

/// <summary>One pass held: its days, and whether it may be bought again yet.</summary>
public class PaymentTicketData
{
    public string amenityLabel = "";
    public string ticketStartDatetime = "";
    public string ticketEndDatetime = "";
    public int allowNextPurchase;
    public int validDays;
}

/// <summary>One page of the gem history.</summary>
public class PaymentHistoryData
{
    public string offset = "";
    public string limit = "";
    public bool has_next;
    public PaymentTransactionData[] transactions = [];
}

/// <summary>One change of the gem balance.</summary>
public class PaymentTransactionData
{
    public string transaction_type = "";
    public string balance_change_charge = "";
    public string balance_change_free = "";
    public string date = "";
    public string reason = "";
    public int price;
    public string formatted_price = "";
}

/// <summary>The player's age group, birthday and monthly purchase limit in yen (0: none).</summary>
public class PaymentAgeData
{
    public int age_group;
    public string birthday = "";
    public double limit;
}

/// <summary>The take-over code of the account.</summary>
public class PaymentTakeOverCodeData
{
    public string migration_code = "";
}

/// <summary>A take-over proved: the token to apply it with, the account it takes and that account's balance.</summary>
public class PaymentTakeOverVerifyData
{
    public string migration_token = "";
    public string src_uuid = "";
    public string src_x_uid = "";
    public int balance_charge_gem;
    public int balance_free_gem;
    public int balance_total_gem;
}

/// <summary>A take-over applied: the account this installation plays now.</summary>
public class PaymentTakeOverApplyData
{
    public string x_uid = "";
}
