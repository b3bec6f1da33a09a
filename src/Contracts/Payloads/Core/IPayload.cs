/// <summary>
/// A message exchanged with the game server: a plain class whose public fields are its wire members.
/// </summary>
public interface IPayload
{
    /// <summary>
    /// The record's name-value pairs, produced lazily: the base record's pairs first, then one pair per own field in
    /// declaration order, and one pair per element (named after the field with "[]" appended) for an array field.
    /// A nested record is yielded as the object itself. Each call gives a new sequence over the live record.
    /// </summary>
    IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection();
}
