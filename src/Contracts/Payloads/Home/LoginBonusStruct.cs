/// <summary>
/// State of one login bonus: the bonus and its reward are master ids, and last_receive_date is text
/// that may be null.
/// </summary>
public class LoginBonusStruct : IPayload
{
    public uint master_login_bonus_id;
    public uint day_count;
    public string? last_receive_date;
    public uint master_login_bonus_reward_id;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(LoginBonusStruct));
}
