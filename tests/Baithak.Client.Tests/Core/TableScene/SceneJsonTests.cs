/*
 * Checks the JSON options that SceneUIInfoMgr uses for scene data: vectors and quaternions are
 * objects with named components, and a scene record comes back equal after being written and read
 * again.
 */
using System.Text.Json;

namespace Baithak.Client.Tests.Core.TableScene;

public sealed class SceneJsonTests
{
    private static readonly JsonSerializerOptions Options = SceneUIInfoMgr.Json;

    /// <summary>
    /// Names match in either case and in any order, an unknown member is skipped with all that is
    /// nested in it, and a missing component stays 0: the third row has no y.
    /// </summary>
    [Theory]
    [InlineData("""{"x": 1, "y": -2.5, "z": 0.25}""", 1, -2.5, 0.25)]
    [InlineData("""{"X": 1, "Y": -2.5, "Z": 0.25}""", 1, -2.5, 0.25)]
    [InlineData("""{"z": 3, "note": {"a": [1, 2]}, "x": 1}""", 1, 0, 3)]
    public void AVectorIsReadByItsNamedComponents(string json, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), JsonSerializer.Deserialize<Vector3>(json, Options));

    /// <summary>
    /// An array, a component that is not a number, and an object cut off before its closing brace.
    /// ThrowsAny also accepts exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"x": "one"}""")]
    [InlineData("""{"x": 1""")]
    public void AVectorThatIsNotAnObjectOfNumbersIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize<Vector3>(json, Options));

    [Fact]
    public void TheSceneFilesReadAsTheirTextSaysAndWriteBackSo()
    {
        const string anchors = """
            {"mPoses": [{"pos": {"x": -0.25, "y": 1.672, "z": 0.19}, "rot": {"x": 0.7, "y": 0.0, "z": 0.1, "w": 0.7}}]}
            """;
        var read = JsonSerializer.Deserialize<Scene3dPosWarp>(anchors, Options)!;
        Assert.Equal(new Vector3(-0.25f, 1.672f, 0.19f), read.mPoses[0].pos);
        Assert.Equal(new Quaternion(0.7f, 0, 0.1f, 0.7f), read.mPoses[0].rot);

        const string camera = """{"mCamGamePos": {"x": 0, "y": 6.3, "z": -2.7}, "mCameraTheta": 30}""";
        var info = JsonSerializer.Deserialize<SceneInfo>(camera, Options)!;
        Assert.Equal((new Vector3(0, 6.3f, -2.7f), 30f), (info.mCamGamePos, info.mCameraTheta));
        // The second reading makes a separate instance, so this holds only while SceneInfo
        // compares by value.
        Assert.Equal(info, JsonSerializer.Deserialize<SceneInfo>(JsonSerializer.Serialize(info, Options), Options));
    }
}
