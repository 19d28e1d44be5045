/*
 * Follows the spotlight's hole from its opening through shrinking, tracking and reset, then checks
 * the damping function apart from any scene.
 */
namespace Baithak.Client.Tests.Events.Tutorial;

public sealed class SpotlightTests
{
    [Fact]
    public void TheHoleOpensOnTheWholeScreenClosesOnItsTargetAndFollowsIt()
    {
        using var world = new TestWorld();
        var sheet = world.Build("""<image anchor="fill" color="night 70%"><SpotlightShade/><tutorialMaskController/></image>""");
        var target = new Node("target") { Size = new(60, 80), LocalPosition = new(200, 100, 0) };
        target.SetParent(sheet, keepWorldPose: false);
        world.Frames(1);
        var (shade, mask) = (sheet.Require<SpotlightShade>(), sheet.Require<tutorialMaskController>());

        world.Frames(1);
        mask.InitData(target, sheet, guideType.ButtonClick);
        Assert.Equal(new Vector4(200, 100, 0, 0), shade._Center);
        // The hole must start large enough to reach (-640, -360), the corner of a 1280 by 720
        // screen farthest from the target, about 958 away.
        Assert.True(shade._Slider >= Vector2.Distance(new(200, 100), new(-640, -360)));

        world.Run(1.5f);
        // The radius settles at half the target's diagonal: 60 by 80 has a diagonal of 100, hence
        // 50.
        Assert.Equal(50, shade._Slider, 0.5f);
        target.LocalPosition = new(-100, 0, 0);
        world.Frames(1);
        Assert.Equal(new Vector4(-100, 0, 0, 0), shade._Center);

        mask.Reset();
        world.Frames(2);
        Assert.Equal((1500f, Vector4.Zero, false), (shade._Slider, shade._Center, mask.isInit));
    }

    [Theory]
    [InlineData(1000, 50, 0.1f)]
    [InlineData(50, 1000, 0.1f)]
    [InlineData(50, 50, 0.1f)]
    public void TheRadiusApproachesWithoutOvershooting(float from, float to, float step)
    {
        // The speed is carried from call to call by reference. With equal ends the allowed range
        // is a single value, so the radius must not stir.
        var (value, speed) = (from, 0f);
        for (var i = 0; i < 60; i++)
        {
            value = tutorialMaskController.SmoothDamp(value, to, ref speed, 0.2f, step);
            Assert.InRange(value, Math.Min(from, to), Math.Max(from, to));
        }

        Assert.Equal(to, value, 0.01f);
    }
}
