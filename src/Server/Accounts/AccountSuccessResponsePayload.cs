namespace Server.Accounts;

/// <summary>The payment service's answer to a new installation: its player id.</summary>
sealed class AccountSuccessResponsePayload : SuccessResponsePayload
{
    public string x_uid = "";
}
