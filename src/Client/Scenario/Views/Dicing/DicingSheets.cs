/*
 * Linear scans over a pose array, called by both Dicing and Dicing2 so that the two answer alike.
 */
using System.Collections.Generic;

/// <summary>Pose lookups shared by the diced picture's asset and record.</summary>
static class DicingSheets
{
    public static List<string> Names(DicingSheet[] sheets)
    {
        if (sheets is null)
            return null;
        var names = new List<string>(sheets.Length);
        foreach (var sheet in sheets)
            names.Add(sheet.name);
        return names;
    }

    public static DicingSheet Find(DicingSheet[] sheets, string name, out int index)
    {
        // Stays -1 on a miss; the GetSheet overloads copy it out only when a pose is found.
        index = -1;
        if (sheets is null)
            return null;
        // Names match exactly, case included, and the lowest index wins among duplicates.
        for (var i = 0; i < sheets.Length; i++)
            if (sheets[i].name == name)
            {
                index = i;
                return sheets[i];
            }
        return null;
    }
}
