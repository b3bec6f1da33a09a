/// <summary>
/// Groups a stage's enemies and gimmicks, received at quest start and sent at quest end.
/// </summary>
public class StageStruct : IPayload
{
    public StageEnemyStruct[]? enemies;
    public StageGimmickStruct[]? gimmicks;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(StageStruct));
}
