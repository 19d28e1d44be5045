/*
 * Checks what the drawing components put on the screen: a round image, a card that is laid flat as
 * a shadow, and a pin that follows a 3D object. The tests build nodes and cameras, run a frame
 * where layout or movement must take effect, and then read positions or, through ColorAt, single
 * pixels of a captured screen. The light and the area of the shadows are static on ShadowImage and
 * so shared by its images.
 */
namespace Baithak.Client.Tests.Core.Widgets;

public sealed class DrawingTests : WidgetTest
{
    [Fact]
    public void ACircleImageIsADiscAroundItsPivot()
    {
        // The pivot at zero puts a corner of the square at the middle of the screen, but the disc
        // is centred on the pivot with radius 50: (-45, 0) lies inside, while (45, 45) is about 64
        // away and lies outside.
        new Node("disc", World.Canvas) { SizeDelta = new(100), Pivot = Vector2.Zero }.Add<CircleImage>();
        Assert.Equal(Color.White, ColorAt(-45, 0));
        Assert.NotEqual(Color.White, ColorAt(45, 45));
    }

    [Fact]
    public void AnImageLiesFlatOnlyInsideTheShadowArea()
    {
        var image = new Node("card", World.Canvas) { SizeDelta = new(40) }.Add<ShadowImage>();
        // The area spans 600 to 700 and 300 to 400. Until EnableShadow(true) the image keeps its
        // default quad whatever the area is.
        ShadowImage.SetShadowInfo(300, new(-1, -1, 0), new RangeRect(new(600, 300), new(700, 400)));
        World.Frames(2);
        Assert.True(image.isDefaultQuad);

        // Laid level, the card keeps its area in the projection, and slides 60 down and 60 to the left.
        ShadowImage.EnableShadow(true);
        // The camera looks straight down at x 580, which is where a card at 640 lands after
        // sliding 60 to the left, so the flat card covers the middle pixel.
        var camera = new Node("camera") { Position = new(580, 800, 0), LocalAngles = new(90, 0, 0) }.Add<Camera>();
        var table = new Node("table").Add(new Canvas { Mode = CanvasMode.World, Camera = camera }).Node;
        image.Node.SetParent(table);
        (image.Node.Position, image.Node.LocalAngles) = (new(640, 360, 1), new(90, 0, 0));
        World.Frames();
        Assert.False(image.isDefaultQuad);
        Assert.False(ShadowImageProxy.CheckImgNeedSetDirty(image));
        Assert.Equal(Color.White, ColorAt(0, 0));

        // At x 700 the card, 40 wide, reaches to 720 and so past the area's edge. It falls back to
        // its default quad, 120 to the right of the camera, and leaves the middle pixel empty.
        image.Node.Position = new(700, 360, 1);
        World.Frames();
        Assert.True(image.isDefaultQuad);
        Assert.NotEqual(Color.White, ColorAt(0, 0));
    }

    [Fact]
    public void TheTableSceneLightsTheShadowsFromAbove()
    {
        SceneUIInfoMgr.LoadMainScene();
        // The value is discarded: what counts is that loading the scene and asking for its manager
        // have set the static light and area of ShadowImage.
        _ = SceneUIInfoMgr.Instance;
        Assert.True(ShadowImage.needShadow);
        Assert.True(ShadowImage.mLightDir.Y < 0);
        Assert.True(ShadowImage.mRect is { mWidth: > 0, mHeight: > 0 });
    }

    /// <summary>
    /// A pin in the world takes the depth of its object, 40, and a pin on the screen stays in the
    /// canvas plane, 10 from the camera. Both must cover the same screen point as the chair.
    /// </summary>
    [Theory]
    [InlineData(UI2Scene.eUpdateType.eToWorld, 40)]
    [InlineData(UI2Scene.eUpdateType.eToScreen, 10)]
    public void APinStaysOverItsObject(UI2Scene.eUpdateType type, float distance)
    {
        var camera = new Node("camera").Add<Camera>();
        var canvas = new Node("ui").Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera, PlaneDistance = 10 });
        var chair = new Node("chair") { Position = new(4, 2, 40) };
        var pin = Box("pin", canvas.Node).Add(new UI2Scene { mType = type, m3DGame = chair, mUICamera = camera, mCanvas = canvas });
        World.Frames();

        AssertNear(camera.WorldToScreen(chair.Position).AsVector2(), pin.Node.LocalToScreen());
        Assert.Equal(distance, pin.Node.Position.Z, 0.01f);
    }

    /// <summary>The pixel at an offset from the middle of the screen.</summary>
    private Color ColorAt(int x, int y)
    {
        using var screen = World.World.Renderer.Capture();
        return screen.PixelAt(640 + x, 360 + y);
    }
}
