// The lower-case name is the record's wire name and stays as the server spells it.
#pragma warning disable CS8981

public class test : SuccessResponsePayload
{
    public string? environment;
}
