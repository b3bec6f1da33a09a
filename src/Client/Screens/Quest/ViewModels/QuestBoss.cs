using System.Collections.Generic;
using Engine;

namespace Nemor.ViewModel;

/// <summary>
/// A quest's boss as its information panel shows it: names, up to five weak points, strength, level, races, and the
/// model with its placement.
/// </summary>
public class QuestBoss : ViewModel
{
    public const int WeakPointCount = 5;

    public uint id;
    public string name;
    public string subName;
    public uint[] weekPoint = new uint[WeakPointCount];
    public string strength;
    public int level;
    public List<string> raceList = [];
    public string modelName;
    public Vector3 position = Vector3.zero;
    public Vector3 rotate = Vector3.zero;
    public Vector3 scale = Vector3.one;
    public bool isRandom;
}
