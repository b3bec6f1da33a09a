/*
 * Narrows the Credit table by id and number, by id alone, or not at all, through the predicate
 * finders.
 */
using Nemor;

public static partial class MasterCreditExtension
{
    public static MasterCreditRow Find(this MasterCredit instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterCreditRow> FindAll(this MasterCredit instance, uint id) =>
        instance.FindAll(row => row.Id == id);

    public static List<MasterCreditRow> GetAll(this MasterCredit instance) => instance.FindAll(row => true);
}
