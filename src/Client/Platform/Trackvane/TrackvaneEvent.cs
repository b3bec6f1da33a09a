using System.Globalization;

/// <summary>One attribution event: its token, the parameters sent back to the game's own endpoint and to partners,
/// and, for a purchase, the revenue.</summary>
public sealed class TrackvaneEvent
{
    public TrackvaneEvent(string eventToken) => this.eventToken = eventToken;

    public string eventToken { get; }

    public Dictionary<string, string> callbackParameters { get; } = new();

    public Dictionary<string, string> partnerParameters { get; } = new();

    public double revenue { get; private set; }

    public string currency { get; private set; } = "";

    public void AddCallbackParameter(string key, string value) => callbackParameters[key] = value;

    public void AddPartnerParameter(string key, string value) => partnerParameters[key] = value;

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode ?? "";
    }

    public override string ToString()
    {
        var text = eventToken;
        foreach (var (key, value) in callbackParameters)
            text += " " + key + "=" + value;
        foreach (var (key, value) in partnerParameters)
            text += " partner:" + key + "=" + value;
        if (currency.Length > 0)
            text += " revenue=" + revenue.ToString(CultureInfo.InvariantCulture) + " " + currency;
        return text;
    }
}
