using BinaryUtils;
using Engine;

public static partial class CityBinaryFormat
{
    private const string ParameterSuffix = "Parameter";
    private const int FirstVersionWithAreas = 2;

    /// <summary>The model of a map file; none when the file is not a map file or its length is wrong.</summary>
    public static CityExportRepresentation Deserialize(byte[] data)
    {
        if (data == null || data.Length < CityBinaryHeader.Size || !StartsWithMagic(data))
        {
            Log.Error("Invalid binary format");
            return null;
        }
        var importer = new Importer(data);
        var header = new CityBinaryHeader();
        importer.ReadStruct(ref header);
        if (CityBinaryHeader.Size + (long)header.DataLength != data.Length)
        {
            Log.Info("Invalid binary file");
            return null;
        }
        var sections = CitySections.Read(importer, header);
        var cities = new CityReader(sections).ReadCities();
        return new CityExportRepresentation { Tipset = header.TipSetName, Cities = cities };
    }

    private static bool StartsWithMagic(byte[] data)
    {
        for (var i = 0; i < CityBinaryHeader.Magic.Length; i++)
        {
            if (data[i] != CityBinaryHeader.Magic[i])
                return false;
        }
        return true;
    }

    /// <summary>Makes a gimmick's parameter record from its affordance name, among the registered records only.</summary>
    private static GimmickAffordanceParameter CreateParameter(string affordance)
    {
        var className = affordance + ParameterSuffix;
        if (!GimmickAffordanceParameters.Classes.TryGet(className, out var entry))
            throw new ArgumentException("no gimmick parameter record " + className, nameof(affordance));
        return entry.Create();
    }

    private static void SetParameter(GimmickAffordanceParameter parameter, CityValueBinaryData value)
    {
        var property = parameter.GetType().GetProperty(value.Key);
        if (property == null)
        {
            Log.Warning("Property not found: " + value.Key);
            return;
        }
        if (!property.CanWrite)
            throw new InvalidDataException(parameter.GetType().Name + "." + value.Key + " cannot be set");
        // A value of a kind this reader does not know is none: it fits no property, and the read fails rather than
        // give the property a default that the file never held.
        if (value.Value == null || !property.PropertyType.IsInstanceOfType(value.Value))
            throw new InvalidDataException(
                parameter.GetType().Name + "." + value.Key + " cannot hold the stored value"
            );
        property.SetValue(parameter, value.Value);
    }

    private static T At<T>(T[] table, int index) =>
        index >= 0 && index < table.Length
            ? table[index]
            : throw new IndexOutOfRangeException($"id {index} outside a table of {table.Length}");
}
