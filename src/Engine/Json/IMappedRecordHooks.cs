namespace Engine.Json;

/// <summary>
/// A record that keeps some of its fields in a stored form of their own: the mapper calls <see cref="BeforeWrite"/>
/// before it writes the record's fields and <see cref="AfterRead"/> once it has filled them from a body.
/// </summary>
public interface IMappedRecordHooks
{
    void BeforeWrite();

    void AfterRead();
}
