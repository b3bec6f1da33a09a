/*
 * Loads the runner's state icons by name from one resource folder; every property read goes
 * through Icon to Resources.Load again, as no field here keeps the texture.
 */
using Engine;

namespace SceneUnitTest;

public sealed partial class TestRunner
{
    private const string IconFolder = "SceneUnitTestIcons/";

    public Texture SuiteWait => Icon("SuiteWait");
    public Texture SuiteRunning => Icon("SuiteRunning");
    public Texture SuiteFailed => Icon("SuiteFailed");
    public Texture SuiteSuccessed => Icon("SuiteSuccessed");
    public Texture Running => Icon("Running");
    public Texture Successed => Icon("Successed");
    public Texture Failed => Icon("Failed");

    private static Texture Icon(string name) => Resources.Load<Texture>(IconFolder + name);
}
