// The requests the payment service takes, as the payment plug-in of a desktop build sends them and the local server
// reads them. Fields are the wire names.

/// <summary>Names the installation: a new account for it, its authorisation, or the account moved to it.</summary>
public class PaymentInstallationRequestPayload
{
    public string installation = "";
}

/// <summary>Opens an order for a product.</summary>
public class PaymentOrderRequestPayload
{
    public string product_id = "";
}

/// <summary>Completes the order of <see cref="purchase_id"/>; sent again under the same id after a lost answer.</summary>
public class PaymentPurchaseRequestPayload
{
    public string product_id = "";
    public string purchase_id = "";
}

/// <summary>The player's age: whether a minor, and the birthday, "yyyy-MM-dd".</summary>
public class PaymentAgeRequestPayload
{
    public bool is_minor;
    public string birthday = "";
}

/// <summary>Asks for the take-over code; non-zero <see cref="renew"/> makes a new one.</summary>
public class PaymentTakeOverCodeRequestPayload
{
    public int renew;
}

/// <summary>Sets the password of the take-over code.</summary>
public class PaymentTakeOverPasswordRequestPayload
{
    public string password = "";
}

/// <summary>Proves a take-over code and its password from the new device.</summary>
public class PaymentTakeOverVerifyRequestPayload
{
    public string code = "";
    public string password = "";
}

/// <summary>Takes the account over with the token a proof gave, for the installation named.</summary>
public class PaymentTakeOverApplyRequestPayload
{
    public string migration_token = "";
    public string installation = "";
}
