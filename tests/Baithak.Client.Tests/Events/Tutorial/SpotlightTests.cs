namespace Baithak.Client.Tests.Events.Tutorial;

public sealed class SpotlightTests
{
    [Fact]
    public void TheHoleOpensOnTheWholeScreenClosesOnItsTargetAndFollowsIt()
    {
        using var world = new TestWorld();
        var sheet = world.Build("""<image anchor="fill" color="night 70%"><SpotlightShade/><tutorialMaskController/></image>""");
        var target = new Node("target") { Size = new(60, 80), LocalPosition = new(200, 100, 0) };
        target.SetParent(sheet);
        var (shade, mask) = (sheet.Require<SpotlightShade>(), sheet.Require<tutorialMaskController>());

        world.Frames(1);
        mask.InitData(target, sheet, guideType.ButtonClick);
        var seen = sheet.ScreenToLocal(target.LocalToScreen(target.Rect.Center))!.Value;
        Assert.Equal(new Vector4(seen, 0, 0), shade._Center);
        Assert.True(shade._Slider >= Vector2.Distance(seen, sheet.Rect.Min));

        world.Run(1.5f);
        Assert.Equal(50, shade._Slider, 0.5f);
        target.LocalPosition = new(-100, 0, 0);
        world.Frames(1);
        Assert.Equal(new Vector4(seen - new Vector2(300, 100), 0, 0), shade._Center);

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
        var (value, speed) = (from, 0f);
        for (var i = 0; i < 60; i++)
        {
            value = tutorialMaskController.SmoothDamp(value, to, ref speed, 0.2f, step);
            Assert.InRange(value, Math.Min(from, to), Math.Max(from, to));
        }

        Assert.Equal(to, value, 0.01f);
    }
}
