/*
 * Checks how the face component shows expressions by shifting the texture offset of an eye
 * material and a mouth material. xUnit builds a new instance for each test, so every test starts
 * with a fresh character, three named parts and a face whose expression is untouched. Tests set
 * the expression properties, drive time by hand through Execute, and read back the offset or the
 * raw eyeType. The blink tests depend on the random source planted before the face is created.
 */
using Engine;

namespace Client.Tests.Battle.Motion;

[Collection("Kernel")]
public sealed class FacialComponentTests : IDisposable
{
    private const float Step = 0.016666668f;
    private readonly SceneObject character = new("Character");
    private readonly FacialComponent face;

    public FacialComponentTests()
    {
        // The source is static, so it outlives one face; seeding it here, before AddComponent,
        // makes the blink delay repeat from run to run. The body part is a third drawable that the
        // face must pass over.
        FacialComponent.random = new RandomSource(5);
        Part("ch101_eyes_default");
        Part("ch101_mouth_default");
        Part("ch101_body");
        face = character.AddComponent<FacialComponent>();
    }

    public void Dispose() => EngineObject.DestroyImmediate(character);

    private Vector2 eyes => face.MaterialEyes.mainTextureOffset;

    [Fact]
    public void The_face_finds_its_two_parts_and_moves_their_atlases()
    {
        Assert.Equal("ch101_eyes_default", face.RendererEyes.sceneObject.name);
        Assert.Equal("ch101_mouth_default", face.RendererMouth.sceneObject.name);
        face.EyeType = FacialComponent.EEyeType.ANGER;
        face.MouthType = FacialComponent.EMouthType.ANGER_SAD;
        Assert.Equal(new Vector2(0f, 0.75f), eyes);
        Assert.Equal(new Vector2(0f, 0.875f), face.MaterialMouth.mainTextureOffset);
        face.Reset();
        Assert.Equal(Vector2.zero, eyes);
        Assert.Equal(Vector2.zero, face.MaterialMouth.mainTextureOffset);
    }

    [Fact]
    public void The_eyes_blink_three_to_four_seconds_in_for_a_few_steps()
    {
        // The limit of 300 steps is 5 seconds, beyond the longest accepted wait, so a face that
        // never blinks fails the range check instead of looping forever.
        var steps = 0;
        while (face.eyeType != FacialComponent.EEyeType.BLINK && steps < 300)
        {
            face.Execute(Step);
            steps++;
        }
        Assert.InRange(steps * Step, 3f, 4.05f);
        Assert.Equal(new Vector2(0f, 0.25f), eyes);
        var closed = 0;
        while (face.eyeType == FacialComponent.EEyeType.BLINK)
        {
            face.Execute(Step);
            closed++;
        }
        Assert.InRange(closed, 3, 4);
    }

    [Fact]
    public void Another_expression_holds_the_blink_until_the_eyes_are_back()
    {
        face.EyeType = FacialComponent.EEyeType.ANGER;
        // Five seconds outlast any blink delay, so the blink is already due when DEFAULT returns
        // and a single step shows it.
        for (var i = 0; i < 300; i++)
            face.Execute(Step);
        Assert.Equal(FacialComponent.EEyeType.ANGER, face.eyeType);
        face.EyeType = FacialComponent.EEyeType.DEFAULT;
        face.Execute(Step);
        Assert.Equal(FacialComponent.EEyeType.BLINK, face.eyeType);
        // Switched off in mid-blink, the eyes stay as they are: 30 steps pass, where a running
        // blink would have ended after 3 or 4.
        face.EnableBlinking = false;
        for (var i = 0; i < 30; i++)
            face.Execute(Step);
        Assert.Equal(FacialComponent.EEyeType.BLINK, face.eyeType);
    }

    [Fact]
    public void A_disabled_face_stores_expressions_and_shows_them_when_enabled()
    {
        face.enabled = false;
        face.EyeType = FacialComponent.EEyeType.SAD;
        Assert.Null(face.MaterialEyes);
        face.enabled = true;
        Assert.Equal(new Vector2(0f, 0.5f), eyes);
        // With its offset entry gone, SPECIAL2 is reported once and the material keeps SAD's 0.5.
        face.OffsetEyes.Remove(FacialComponent.EEyeType.SPECIAL2);
        var logged = new List<LogMessage>();
        Log.messageLogged += logged.Add;
        face.EyeType = FacialComponent.EEyeType.SPECIAL2;
        Log.messageLogged -= logged.Add;
        Assert.Equal("Invalid type: SPECIAL2", Assert.Single(logged).text);
        Assert.Equal(new Vector2(0f, 0.5f), eyes);
    }

    private void Part(string name)
    {
        var part = new SceneObject(name);
        part.transform.SetParent(character.transform, worldPositionStays: false);
        part.AddComponent<SkinnedDrawable>().firstMaterial = new Material(Shader.Find("toon"));
    }
}
