namespace Server.Lottery;

/// <summary>How often a player pressed one price of one lottery: in all, on the Japan-time day of <c>day</c>, and
/// the step of a step-up that the next press is on.</summary>
public sealed class LotteryCount
{
    public uint lottery_id;
    public uint price_id;
    public uint count;
    public uint daily_count;
    public string day = "";
    public uint step;
}
