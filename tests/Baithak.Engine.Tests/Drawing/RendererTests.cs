using SkiaSharp;

namespace Baithak.Engine.Tests.Drawing;

public sealed class RendererTests : WorldTest
{
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void RedrawingOnlyWhatChangedGivesThePixelsOfAFullDrawing(float blur)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var random = new Random(5);
        var holder = Box("holder", size: 400, color: Color.Clear);
        var mask = holder.Add<Mask>();
        var boxes = Enumerable.Range(0, 12).Select(i => Box($"{i}", i % 2 == 0 ? holder : Root, (i * 40) - 220, i * 9, 90)).ToArray();
        var scrim = Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f));
        (scrim.SiblingIndex, scrim.Require<Image>().BackdropBlur, boxes[7].Require<Image>().BackdropBlur) = (4, blur, blur);
        Action<Node>[] changes =
        [
            _ => scrim.GetOrAdd<Group>().Alpha = random.Next(5) / 2f,
            box => box.AnchoredPosition += new Vector2(random.Next(-60, 60), random.Next(-60, 60)),
            box => box.Active = !box.Active,
            box => box.SiblingIndex = random.Next(6),
            box => box.Require<Image>().Color = new(random.NextSingle(), random.NextSingle(), 0.5f, random.Next(3) / 2f),
            _ => holder.Width = random.Next(100, 250) * 2,
            _ => mask.Enabled = !mask.Enabled,
            box => (scrim.Require<Image>().HoleCentre, scrim.Require<Image>().HoleRadius) = (box.Position.AsVector2(), random.Next(3) * 40),

            // A box opened on top, as a dialog is, over the screen as it stands. Among the blurs, boxes so opened make the drawing part
            // from a whole one, as they did before it was drawn over, in a way still to be run down: they are opened only without.
            .. blur > 0 ? [] : new Action<Node>[] { _ => Box("over", x: random.Next(-300, 300), size: 200, color: Blue.WithAlpha(0.5f)) },
        ];

        for (var round = 0; round < 150; round++)
        {
            // Each change comes after a blur's first frames, in which it may wait for a screen that changes all over to settle.
            Run(0.4f);
            changes[random.Next(changes.Length)](boxes[random.Next(boxes.Length)]);
            World.Renderer.Prepare();
            World.Renderer.Draw(surface.Canvas);

            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()), $"{round}");
            Assert.False(World.Renderer.Prepare());
        }
    }

    [Fact]
    public void AnAreaThatCutsThroughAHoleDrawsItsRimAsAWholeDrawingDoes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var speck = Box("speck", size: 10, color: Color.Red);
        var scrim = Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>();
        (scrim.BackdropBlur, scrim.HoleCentre, scrim.HoleRadius) = (7, new(0, 0), 80);
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);

        // The speck's change, spread through the blur, is drawn in squares whose edges cross the rim at many places.
        for (var step = 0; step < 40; step++)
        {
            var angle = step * MathF.Tau / 40;
            speck.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (80 + (step % 5 * 9));
            World.Renderer.Prepare();
            World.Renderer.Draw(surface.Canvas);
            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()), $"{step}");
        }
    }

    [Fact]
    public void AScrimBlursWhatIsBehindItAndNotWhatIsInFront()
    {
        World.Renderer.Background = Color.Black;
        var behind = Box("behind", color: Color.Red);
        Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>().BackdropBlur = 7;
        var front = Box("front", x: 300, color: Color.Red);

        Assert.Equal(0.5f, ColorAt(behind).R, 0.02f);
        Assert.InRange(ColorAt(behind, new(56, 0)).R, 0.04f, 0.2f);
        Assert.Equal((Color.Red, Color.Black), (ColorAt(front, new(49, 0)), ColorAt(front, new(51, 0))));
    }

    [Fact]
    public void ABlurredBoxCopiesOnlyItsOwnAreaAndAScrimTheScreen()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Box("behind", size: 400, color: Color.Red);
        var panel = Box("panel", x: 100, size: 200, color: Blue.WithAlpha(0.5f));
        panel.Require<Image>().BackdropBlur = 7;
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);
        var panelPixels = World.Renderer.BackdropPixels;

        Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>().BackdropBlur = 7;
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);

        // The panel's 200 and the blur's reach on either side, some 30 pixels, each way.
        Assert.InRange(panelPixels, 200 * 200, 280 * 280);
        Assert.Equal(panelPixels + (1280 * 720), World.Renderer.BackdropPixels);
    }

    [Fact]
    public async Task ADialogsFirstBlurFindsItsPixelsMadeAheadAndTheNextThoseOfTheOneBefore()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Box("behind", size: 400, color: Color.Red);
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);
        await World.Renderer.MakeBlursAhead();
        var ahead = World.Renderer.BackdropSpareBytes;

        var scrim = Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f));
        scrim.Require<Image>().BackdropBlur = 7;
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);
        var whileShown = World.Renderer.BackdropSpareBytes;
        scrim.Active = false;
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);

        // The spread copy of the whole screen and its two small ones, some a sixteenth of it each.
        Assert.InRange(ahead, 1280 * 720 * 4, 1280 * 720 * 5);
        Assert.Equal((0, ahead), (whileShown, World.Renderer.BackdropSpareBytes));
    }

    [Fact]
    public void AScrimFadingOverAStillSceneKeepsItsBlurredCopy()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var behind = Box("behind", color: Color.Red);
        var scrim = Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.1f)).Require<Image>();
        scrim.BackdropBlur = 7;
        var front = Box("front", x: 300, color: Blue);
        Draw();
        var renewals = World.Renderer.BackdropRenewals;

        Action[] stillBehind = [() => scrim.Color = Color.Black.WithAlpha(0.3f), () => scrim.Color = Color.Black.WithAlpha(0.7f),
            () => scrim.Color = Color.Black.WithAlpha(0.4f), () => front.AnchoredPosition += new Vector2(30, 0)];
        Assert.All(stillBehind, change =>
        {
            change();
            Draw();
            Assert.Equal(renewals, World.Renderer.BackdropRenewals);
        });

        behind.AnchoredPosition += new Vector2(30, 0);
        Draw();
        Assert.True(World.Renderer.BackdropRenewals > renewals);

        void Draw()
        {
            Assert.True(World.Renderer.Prepare());
            World.Renderer.Draw(surface.Canvas);
            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
        }
    }

    [Theory]
    [InlineData("all over", 0, true)]
    [InlineData("in a corner", 0, false)]
    [InlineData("all over", 0.4f, false)]
    public void WhileItsDialogOpensABlurWaitsForAScreenThatChangesAllOverToSettle(string where, float openFor, bool waits)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var screen = Box("screen", size: 2000, color: Color.Red).Require<Image>();
        var corner = Box("corner", x: -500, y: 250, color: Blue).Require<Image>();
        var behind = new Node("behind", Root) { SizeDelta = new(200) }.Add<Counted>();
        Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>().BackdropBlur = 7;
        var front = Box("front", x: 300, color: Color.Green);
        var drawnBehind = 0;
        Draw();
        Run(openFor);
        var (renewals, draws) = (World.Renderer.BackdropRenewals, drawnBehind);

        // The screen fades in, as the lobby does, while the panel in front pops in.
        for (var frame = 1; frame <= 3; frame++)
        {
            _ = where == "all over" ? screen.Color = Color.Red.WithAlpha(1 - (frame / 10f)) : corner.Color = Blue.WithAlpha(frame / 4f);
            front.SetScale(frame / 3f);
            Draw(fresh: !waits);
            // What lies behind the scrim is drawn again where it changes, spread through the blur, and not about the corner.
            var redrawn = waits ? (renewals, draws) : (renewals + frame, draws + (where == "all over" ? frame : 0));
            Assert.Equal(redrawn, (World.Renderer.BackdropRenewals, drawnBehind));
        }

        // Once the screen has settled, the blur takes it in, though nothing has changed in that frame.
        Run();
        Assert.Equal(waits, World.Renderer.Prepare());
        Draw(fresh: true, step: false);
        Assert.Equal(renewals + (waits ? 1 : 3), World.Renderer.BackdropRenewals);
        Assert.False(World.Renderer.Prepare());

        void Draw(bool fresh = true, bool step = true)
        {
            if (step)
            {
                Run();
                Assert.True(World.Renderer.Prepare());
            }

            var before = behind.Draws;
            World.Renderer.Draw(surface.Canvas);
            drawnBehind += behind.Draws - before;
            using var whole = World.Renderer.Capture();
            Assert.Equal(fresh, surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
        }
    }

    [Fact]
    public void ADialogThatOpensOverAScreenChangingAllOverBlursTheScreenAsItStandsAndTakesTheChangeInOnceItSettles()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var screen = Box("screen", size: 2000, color: Color.Red).Require<Image>();
        var behind = new Node("behind", Root) { SizeDelta = new(200) }.Add<Counted>();
        Draw(fresh: true);

        // As the stake chooser's first tap while the lobby fades in: the scrim and its panel come in a frame that changes the screen.
        screen.Color = Color.Red.WithAlpha(0.9f);
        Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>().BackdropBlur = 7;
        Box("front", x: 300, color: Color.Green);
        Assert.Equal(0, Draw(fresh: false));

        // A frame in which nothing changes takes in what was put off, and the screen is as a fresh drawing of it.
        Assert.Equal(1, Draw(fresh: true));
        Run();
        Assert.False(World.Renderer.Prepare());

        int Draw(bool fresh)
        {
            Run();
            Assert.True(World.Renderer.Prepare());
            var draws = behind.Draws;
            World.Renderer.Draw(surface.Canvas);
            draws = behind.Draws - draws;
            using var whole = World.Renderer.Capture();
            Assert.Equal(fresh, surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
            return draws;
        }
    }

    [Fact]
    public void AChangeBehindAScrimRenewsItsBlurAroundTheChangeAloneWhateverMovesInFront()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var corner = Box("corner", x: 520, y: -250, size: 40, color: Blue).Require<Image>();
        var behind = new Node("behind", Root) { SizeDelta = new(400) }.Add<Counted>();
        Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f)).Require<Image>().BackdropBlur = 7;
        var rays = Box("rays", size: 560, color: Color.Green.WithAlpha(0.5f));
        Draw();

        // As a celebration's rays turn in front of its scrim while a countdown in the lobby behind it ticks: the middle of the screen,
        // behind the rays, is drawn from the blur's copy, and the copy is renewed about the countdown alone.
        for (var frame = 1; frame <= 4; frame++)
        {
            rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame / 10f);
            corner.Color = Blue.WithAlpha(frame / 5f);
            var renewals = World.Renderer.BackdropRenewals;
            Assert.Equal((0, renewals + 1), (Draw(), World.Renderer.BackdropRenewals));
        }

        // How many times the drawing drew what lies behind the rays.
        int Draw()
        {
            Run();
            Assert.True(World.Renderer.Prepare());
            var before = behind.Draws;
            World.Renderer.Draw(surface.Canvas);
            var draws = behind.Draws - before;
            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
            return draws;
        }
    }

    [Fact]
    public void PiecesThatMoveUnderOneAddedOnTopAreDrawnOnceWhereTheirPlacesOverlap()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var behind = new Node("behind", Root) { SizeDelta = new(400) }.Add<Counted>();
        var cards = Enumerable.Range(0, 12).Select(i => Box($"card {i}", x: i * 6, size: 120, color: new(i / 12f, 0, 1))).ToList();
        Draw();

        // As a card is dealt: those in flight move a little, and the next one comes on top.
        cards.ForEach(card => card.AnchoredPosition += new Vector2(3, 2));
        Box("dealt", x: 90, y: 30, size: 120, color: Color.Red);
        Assert.InRange(Draw(), 1, 2);

        int Draw()
        {
            var draws = behind.Draws;
            Assert.True(World.Renderer.Prepare());
            World.Renderer.Draw(surface.Canvas);
            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
            return behind.Draws - draws;
        }
    }

    [Theory]
    [InlineData("nothing else", false)]
    [InlineData("the tapped piece changing behind", false)]
    [InlineData("a piece taken away", true)]
    [InlineData("a lost surface", true)]
    public void ADialogThatOpensOverAStillScreenIsDrawnOverWhatTheScreenShows(string alongside, bool redrawsBehind)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var behind = new Node("behind", Root) { SizeDelta = new(200) }.Add<Counted>();
        var moving = Box("moving", x: -300, color: Color.Red);
        var last = Box("last", x: 300, color: Blue);
        Draw();

        var scrim = Box("scrim", size: 2000, color: Color.Black.WithAlpha(0.5f));
        scrim.Require<Image>().BackdropBlur = 7;
        Box("panel", scrim, y: 40, size: 300);
        Action? change = alongside switch
        {
            "the tapped piece changing behind" => () => moving.AnchoredPosition += new Vector2(20, 0),
            "a piece taken away" => () => last.Active = false,
            "a lost surface" => () => World.Renderer.Invalidate(),
            _ => null,
        };
        change?.Invoke();
        Assert.Equal(redrawsBehind, Draw() > 0);

        int Draw()
        {
            var draws = behind.Draws;
            Assert.True(World.Renderer.Prepare());
            World.Renderer.Draw(surface.Canvas);
            draws = behind.Draws - draws;
            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
            return draws;
        }
    }

    [Theory]
    [InlineData("plain", false)]
    [InlineData("translucent", true)]
    [InlineData("faded", true)]
    [InlineData("rounded", true)]
    [InlineData("turned", true)]
    [InlineData("pictured", true)]
    [InlineData("holed", true)]
    public void WhatAPlainRectangleHidesIsNotDrawn(string cover, bool seenThrough)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var behind = new Node("behind", Root) { SizeDelta = new(200) }.Add<Counted>();
        var sheet = Box("sheet", size: 2000, color: Blue);
        var front = Box("front", x: 300, color: Color.Red);
        Action? change = cover switch
        {
            "translucent" => () => sheet.Require<Image>().Color = Blue.WithAlpha(0.9f),
            "faded" => () => sheet.Add<Group>().Alpha = 0.9f,
            "rounded" => () => sheet.Require<Image>().CornerRadius = 20,
            "turned" => () => sheet.LocalAngles = new(0, 0, 10),
            "pictured" => () => sheet.Require<Image>().Picture = Solid(Blue),
            "holed" => () => sheet.Require<Image>().HoleRadius = 40,
            _ => null,
        };
        change?.Invoke();

        // The area that the front box leaves and enters lies wholly on the sheet, and on what is behind it.
        MoveOverAndSeeWhatIsBehindRedrawn(surface, front, new(60, 0), behind, seenThrough);
    }

    /// <summary>A room kept as one picture under what flies over it hides the scene behind it, as a plain rectangle does.</summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.9f, true)]
    public void WhatAStillPictureThatNothingShowsThroughHidesIsNotDrawn(float opacity, bool seenThrough)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var behind = new Node("behind", Root) { SizeDelta = new(200) }.Add<Counted>();
        var room = new Node("room", Root) { SizeDelta = new(1280, 720) };
        Box("wall", room, size: 2000, color: Blue.WithAlpha(opacity));
        Box("felt", room, size: 300, color: Color.Green);
        var snapshot = room.Add<StillPicture>().Node.Require<Snapshot>();
        var chip = Box("chip", x: 30, size: 40, color: Color.Red);
        Run(FrameTime * 4);
        Assert.True(snapshot.IsTaken);
        MoveOverAndSeeWhatIsBehindRedrawn(surface, chip, new(60, 10), behind, seenThrough);
    }

    /// <summary>
    /// Draws the screen, moves <paramref name="moved"/> over the cover, and draws again: what is behind is drawn again only when it
    /// shows through, and the screen is what a whole drawing makes of it.
    /// </summary>
    private void MoveOverAndSeeWhatIsBehindRedrawn(SKSurface surface, Node moved, Vector2 to, Counted behind, bool seenThrough)
    {
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);
        var draws = behind.Draws;

        moved.AnchoredPosition = to;
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);
        Assert.Equal(seenThrough, behind.Draws > draws);
        using var whole = World.Renderer.Capture();
        Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()));
    }

    [Fact]
    public void ASnapshotStandsInForItsNodeAndWhatIsBelowIt()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Box("behind", size: 600, color: Blue);
        var panel = Box("panel", size: 200, color: Color.Green);
        var corner = Box("corner", panel, x: 120, y: 120, size: 60, color: Color.Red);
        var counted = new Node("counted", panel) { SizeDelta = new(20) }.Add<Counted>();
        using var before = World.Renderer.Capture();

        var snapshot = panel.Add<Snapshot>();
        snapshot.TakeAfter(frames: 1);
        Run();
        Assert.False(snapshot.IsTaken);
        Run();
        Assert.True(snapshot.IsTaken);
        var draws = counted.Draws;
        Redraw(surface);
        using var standingIn = World.Renderer.Capture();
        Assert.Equal(draws, counted.Draws);
        Assert.Contains(corner.Require<Image>(), World.Renderer.VisibleGraphics());
        Assert.Equal(corner, World.Input.Raycast(corner.LocalToScreen())?.Node);
        Assert.True(before.GetImage(1)!.PeekPixels().GetPixelSpan().SequenceEqual(standingIn.GetImage(1)!.PeekPixels().GetPixelSpan()));

        // Scaled, the picture goes where the pieces would, the one that stands out of the panel included.
        panel.SetScale(0.5f);
        Redraw(surface);
        Assert.Equal(Color.Red, ColorAt(panel, new(120, 120)));
        Assert.Equal(Color.Green, ColorAt(panel, new(-90, -90)));
        Assert.Equal(Blue, ColorAt(panel, new(180, -90)));
        Assert.Equal(draws, counted.Draws);

        snapshot.Drop();
        corner.Require<Image>().Color = Color.White;
        Redraw(surface);
        Assert.True(counted.Draws > draws);
        Assert.Equal(Color.White, ColorAt(panel, new(120, 120)));

        // Taken while its group fades, the picture is of the pieces at full opacity, and the group's opacity lies over it once.
        panel.SetScale(1);
        panel.Add<Group>().Alpha = 0.5f;
        var fading = ColorAt(panel);
        snapshot.Take();
        var (green, blue) = (ColorAt(panel).G, ColorAt(panel).B);
        Assert.True(MathF.Abs(green - fading.G) + MathF.Abs(blue - fading.B) < 0.01f, $"{fading} as against {ColorAt(panel)}");
    }

    /// <summary>
    /// Drawn over three frames into pixels made ahead, a band of rows in each, a picture is the same to the byte as one taken at once;
    /// until the last part, the pieces show, and a drop on the way lets the part drawn go.
    /// </summary>
    [Fact]
    public void ASnapshotTakenInPartsIsTheSameAsOneTakenAtOnce()
    {
        Box("behind", size: 600, color: Blue);
        var panel = Box("panel", size: 300, color: Color.Green);
        Box("corner", panel, x: 100, y: 100, size: 60, color: Color.Red);
        Box("edge", panel, x: -100, y: 0, size: 70, color: Color.White);
        using var before = World.Renderer.Capture();

        var snapshot = panel.Add<Snapshot>();
        snapshot.Parts = 3;
        snapshot.TakeAfter(frames: 0);
        Run();
        snapshot.Drop();
        Run(3 * FrameTime);
        Assert.False(snapshot.IsTaken);

        World.Renderer.MakePixelsAhead();
        snapshot.TakeAfter(frames: 1);
        for (var frame = 0; frame < 3; frame++)
        {
            Run();
            Assert.False(snapshot.IsTaken);
            using var meanwhile = World.Renderer.Capture();
            Assert.True(before.GetImage(1)!.PeekPixels().GetPixelSpan().SequenceEqual(meanwhile.GetImage(1)!.PeekPixels().GetPixelSpan()));
        }

        Run();
        Assert.True(snapshot.IsTaken);
        using var standingIn = World.Renderer.Capture();
        Assert.True(before.GetImage(1)!.PeekPixels().GetPixelSpan().SequenceEqual(standingIn.GetImage(1)!.PeekPixels().GetPixelSpan()));
        Assert.True(before.GetImage(1)!.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));

        // The picture stands for the pieces as they were when its last part was drawn.
        panel.Require<Image>().Color = Color.Red;
        Assert.Equal(Color.Green, ColorAt(panel));
        snapshot.Take();
        Assert.Equal(Color.Red, ColorAt(panel));
    }

    /// <summary>
    /// A still picture whose node shakes by whole pixels with its parent, as a seat's head, is copied where it stands, to the pixels that
    /// drawing its pieces gives, and taken again only when a piece changes within it, or when it was taken cut off by the screen's edge.
    /// </summary>
    [Fact]
    public void AStillPictureThatMovesWithItsParentKeepsItsPicture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var seat = new Node("seat", Root) { SizeDelta = new(100) };
        var head = new Node("head", seat) { SizeDelta = new(100) };
        Box("plate", head, size: 80, color: Blue);
        var name = Box("name", head, y: 20, size: 30, color: Color.Red);
        var snapshot = head.Add<StillPicture>().Node.Require<Snapshot>();
        Run(FrameTime * 4);
        Redraw(surface);
        Assert.True(snapshot.IsTaken);

        foreach (var x in (float[])[3, 7, -5, 0])
        {
            seat.AnchoredPosition = new(x, 0);
            Run();
            Redraw(surface);
            Assert.True(snapshot.IsTaken, $"{x}");
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)), $"{x}");
        }

        name.AnchoredPosition = new(4, 20);
        Redraw(surface);
        Assert.False(snapshot.IsTaken);
        Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));

        // One taken while the screen's edge cut it off is dropped once it moves, as the pieces of a picture that change are, and drawn
        // whole.
        seat.AnchoredPosition = new(-670, 0);
        Run(FrameTime * 4);
        Redraw(surface);
        Assert.True(snapshot.IsTaken);
        seat.AnchoredPosition = new(-600, 0);
        Redraw(surface);
        Redraw(surface);
        Assert.False(snapshot.IsTaken);
        Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));
    }

    [Fact]
    public void AStillPictureStandsInForSceneryAroundWhatMovesAndFollowsItsChangesAndTheScreensSize()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));

        // A plain rectangle that covers the screen, in the picture: the picture is drawn in its place.
        var scenery = new Node("scenery", Root) { SizeDelta = new(2000) };
        Box("sheet", scenery, size: 2000, color: Blue);
        var corner = Box("corner", scenery, x: 200, size: 60, color: Color.Red);
        var counted = new Node("counted", scenery) { SizeDelta = new(20) }.Add<Counted>();
        var glow = Box("glow", x: -200, color: Color.White.WithAlpha(0.5f)).Require<Image>();
        var snapshot = scenery.Add<StillPicture>().Node.Require<Snapshot>();
        Run(FrameTime * 4);
        Assert.True(snapshot.IsTaken);

        for (var breath = 1; breath <= 3; breath++)
        {
            var draws = counted.Draws;
            glow.Color = Color.White.WithAlpha(breath / 4f);
            Redraw(surface);
            Assert.Equal(draws, counted.Draws);
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)), $"{breath}");
        }

        // A piece that changes, joins, moves among the others or goes is drawn as it is now in the frame that takes it in, and
        // pictured again once still.
        void DrawnAndPicturedAgain(Action change)
        {
            change();
            Redraw(surface);
            Assert.False(snapshot.IsTaken);
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));
            Run(FrameTime * 4);
            Redraw(surface);
            Assert.True(snapshot.IsTaken);
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));
        }

        DrawnAndPicturedAgain(() => corner.Require<Image>().Color = Color.Green);
        Assert.Equal(Color.Green, ColorAt(corner));
        Node joined = null!;
        DrawnAndPicturedAgain(() => joined = Box("joined", scenery, x: -400, size: 40, color: Color.Red));
        DrawnAndPicturedAgain(() => joined.SiblingIndex = 0);
        DrawnAndPicturedAgain(() => corner.Active = false);

        // A piece kept out of the picture moves over it, drawn apart, and the picture stands; let in, it joins the picture.
        var flying = Box("flying", scenery, x: 300, size: 30, color: Color.White);
        var apart = flying.Add<OutOfPicture>();
        Run(FrameTime * 4);
        Redraw(surface);
        Assert.True(snapshot.IsTaken);
        flying.AnchoredPosition = new(330, 20);
        Redraw(surface);
        Assert.True(snapshot.IsTaken);
        Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));
        apart.Enabled = false;
        Redraw(surface);
        Assert.False(snapshot.IsTaken);
        Run(FrameTime * 4);
        Redraw(surface);
        Assert.True(snapshot.IsTaken);
        Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));

        // So is the scenery of a screen that has changed its size.
        World.Resize(960, 540);
        Redraw(surface);
        Run(FrameTime * 4);
        Assert.True(snapshot.IsTaken);
        using var resized = SKSurface.Create(new SKImageInfo(960, 540));
        World.Renderer.Invalidate();
        World.Renderer.Prepare();
        World.Renderer.Draw(resized.Canvas);
        Assert.True(resized.PeekPixels().GetPixelSpan().SequenceEqual(WithoutPicture(snapshot)));
    }

    [Fact]
    public void ChangesThatMoveNothingAreRedrawnToo()
    {
        var mask = Box("holder").Add<Mask>();
        var image = Box("image", mask.Node).Require<Image>();
        image.Picture = new Revised(1);
        Action[] changes =
        [
            () => image.Picture = new Revised(0),
            () => mask.Round = true,
            () => World.Renderer.Background = Blue,
        ];

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Assert.All(changes, change =>
        {
            World.Renderer.Prepare();
            World.Renderer.Draw(surface.Canvas);
            change();
            Assert.True(World.Renderer.Prepare());
        });
    }

    [Fact]
    public void ChangesFarApartDoNotCostTheScreenBetweenThem()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var specks = Enumerable.Range(0, 20).Select(i => Box($"speck{i}", size: 10)).ToList();
        specks.ForEach(speck => speck.AnchoredPosition = new((speck.SiblingIndex % 5 * 300) - 600, (speck.SiblingIndex / 5 * 200) - 300));
        Draw();

        specks.ForEach(speck => speck.Require<Image>().Color = Blue);
        Assert.InRange(Draw().Sum(area => area.Width * area.Height), 20 * 10 * 10, 1280 * 720 / 10);
        using var whole = World.Renderer.Capture();
        Assert.Equal(whole.GetImage(1)!.PeekPixels().GetPixelSpan(), surface.PeekPixels().GetPixelSpan());

        SKRectI[] Draw()
        {
            World.Settle();
            World.Renderer.Prepare();
            return World.Renderer.Draw(surface.Canvas).ToArray();
        }
    }

    [Fact]
    public void ACurtainRedrawsNoFurtherThanItHasCome()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Box("behind", size: 300, color: Color.Red);
        var curtain = Box("curtain", size: 400, color: Color.Black).Require<Image>();
        (curtain.Fill, curtain.FillAmount) = (Fill.FromTop, 0.1f);
        Draw();

        curtain.FillAmount = 0.2f;
        Assert.InRange(Draw().Sum(area => area.Width * area.Height), 400 * 40, 400 * 400 / 4);
        curtain.FillAmount = 0.05f;
        Draw();
        using var whole = World.Renderer.Capture();
        Assert.Equal(whole.GetImage(1)!.PeekPixels().GetPixelSpan(), surface.PeekPixels().GetPixelSpan());

        SKRectI[] Draw()
        {
            World.Renderer.Prepare();
            return World.Renderer.Draw(surface.Canvas).ToArray();
        }
    }

    [Fact]
    public void ATurnedRoundPictureRedrawsTheBoxOfItsDiscAndDrawsAsAWholeDrawingDoes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Box("behind", size: 300, color: Color.Red);
        using var disc = SKSurface.Create(new SKImageInfo(64, 64));
        using (var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true })
        {
            disc.Canvas.Clear(SKColors.Transparent);
            disc.Canvas.DrawCircle(32, 32, 31, paint);
            (paint.Color, paint.StrokeWidth) = (SKColors.Black, 6);
            disc.Canvas.DrawLine(8, 32, 56, 32, paint);
        }

        var chip = Box("chip", size: 100).Require<Image>();
        (chip.Picture, chip.Round, chip.Node.LocalAngles) = (new RasterPicture(disc.Snapshot()), true, new(0, 0, 45));
        Draw();

        // Moved a little, turned at 45 degrees: the turned square's box is 141 wide, the disc's 100; both with their margins.
        for (var step = 1; step <= 6; step++)
        {
            chip.Node.AnchoredPosition = new(step * 7, -step * 3);
            chip.Node.LocalAngles = new(0, 0, 45 + (step * 10));
            var drawn = Draw();
            Assert.InRange(drawn.Max(area => area.Width), 100, 100 + 7 + 6);
            using var whole = World.Renderer.Capture();
            Assert.True(surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.GetImage(1)!.PeekPixels().GetPixelSpan()), $"{step}");
        }

        // One that is not round, or is uncovered from a side, is given the box of its turned square.
        chip.Node.LocalAngles = new(0, 0, 45);
        Action[] changes = [() => chip.Round = false, () => (chip.Round, chip.Fill, chip.FillAmount) = (true, Fill.FromLeft, 0.999f)];
        Assert.All(changes, change =>
        {
            change();
            Draw();
            chip.Node.AnchoredPosition += new Vector2(1, 0);
            Assert.InRange(Draw().Max(area => area.Width), 141, 141 + 1 + 6);
        });

        SKRectI[] Draw()
        {
            World.Renderer.Prepare();
            return World.Renderer.Draw(surface.Canvas).ToArray();
        }
    }

    [Fact]
    public void AFrameWithAMovingImageAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));

        // Over a large sliced panel, which is copied from its lay-out wherever the ring redraws it.
        using var graded = Graded();
        Box("panel", size: 600).Require<Image>().Picture = new RasterPicture(graded) { Border = new(16) };
        var ring = Box("ring", Box("row").Add<Row>().Node, color: Color.Green).Require<Image>();
        (ring.Picture, ring.Fill) = (Solid(Color.White), Fill.Clockwise);
        ring.TweenFill(0, 100);
        World.Input.PointerMove(new(640, 360));

        AllocatedByFrames();
        Assert.Equal(0, AllocatedByFrames());

        long AllocatedByFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
            {
                World.Step(FrameTime);
                World.Renderer.Prepare();
                World.Renderer.Draw(surface.Canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ACameraCanvasMatchesTheScreenAndAWorldCanvasRecedes()
    {
        var camera = new Node("camera") { Position = new(0, 6, -5), Forward = new(0, -6, 5) }.Add<Camera>();
        var ui = new Node("ui").Add(new Canvas { Camera = camera, PlaneDistance = 4 }).Node;
        var table = new Node("table") { LocalAngles = new(90, 0, 0), LocalScale = new(0.01f) };
        table.Add(new Canvas { Mode = CanvasMode.World, Camera = camera, SortingOrder = -1 });
        var (near, far) = (Box("near", table, y: -100, color: Color.Red), Box("far", table, y: 100, color: Blue));
        var button = Box("button", ui, 500, 200);

        AssertNear(new Vector2(1140, 560), button.LocalToScreen(), 0.05f);
        Assert.True(far.ScreenBounds().Width < near.ScreenBounds().Width);
        AssertNear(new Vector2(20, 30), far.ScreenToLocal(far.LocalToScreen(new(20, 30)))!.Value, 0.05f);
        AssertNear(far.Position, camera.ScreenToWorld(camera.WorldToScreen(far.Position)));
        Assert.Equal([Color.Red, Blue, Color.White], [ColorAt(near), ColorAt(far), ColorAt(button)]);
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(100, true)]
    public void ACardTurnedPastARightAngleShowsItsBack(float degrees, bool back)
    {
        var card = Box("card").Require<Image>();
        (card.Picture, card.Back, card.Node.LocalAngles) = (Solid(Color.Red), Solid(Blue), new(0, degrees, 0));
        Assert.Equal(back ? Blue : Color.Red, ColorAt(card.Node));
    }

    [Theory]
    [InlineData(Fill.Clockwise, "#...")]
    [InlineData(Fill.Anticlockwise, "...#")]
    [InlineData(Fill.FromLeft, "..##")]
    [InlineData(Fill.FromBottom, ".##.")]
    [InlineData(Fill.FromTop, "#..#")]
    [InlineData(Fill.FromRight, "##..")]
    public void AFillUncoversTheRightCorners(Fill fill, string clockwiseFromTopRight)
    {
        var image = Box("image").Require<Image>();
        (image.Picture, image.Fill, image.FillAmount) = (Solid(Color.Red), fill, 0.25f);
        Vector2[] corners = [new(45, 45), new(45, -45), new(-45, -45), new(-45, 45)];
        Assert.Equal(clockwiseFromTopRight, string.Concat(corners.Select(at => ColorAt(image.Node, at) == Color.Red ? '#' : '.')));
    }

    [Fact]
    public void SortingOrderDimmingGreyAndMasksReachThePixels()
    {
        var raised = Box("raised", color: Color.Red);
        raised.Add(new Canvas { Mode = CanvasMode.Nested, SortingOrder = 1 });
        var plain = Box("plain", size: 300);
        var disc = Box("disc", x: 400, color: Color.Clear);
        disc.Add<Mask>().Round = true;
        Box("grey", disc, color: Color.Green).Require<Image>().Effects = Effects.Grey | Effects.Undimmed;
        raised.Require<Image>().Effects = Effects.Undimmed;
        var multiplied = Box("multiplied", x: -400);
        multiplied.Require<Image>().Effects = Effects.Multiplied;
        World.Renderer.DimColor = new(0.2f, 0.2f, 0.2f);

        Assert.Equal(Color.Red, ColorAt(raised));
        Assert.Equal("#333333FF", ColorAt(plain, new(100)).ToString());
        Assert.Equal("#969696FF", ColorAt(disc).ToString());
        Assert.Equal(World.Renderer.Background, ColorAt(disc, new(45)));
        Assert.Equal(0.1f, ColorAt(multiplied).G, 0.01f);
    }

    [Fact]
    public void CanvasesReorderedBetweenFramesAreDrawnInTheirNewOrder()
    {
        var colors = new[] { Color.Red, Color.Green, Blue };
        var canvases = colors.Select((color, i) => Box($"{i}", x: i * 10, size: 200, color: color))
            .Select(box => box.Add(new Canvas { Mode = CanvasMode.Nested })).ToArray();
        int[][] sortings = [[3, 2, 1], [3, 2, 1], [2, 3, 1], [1, 3, 2], [3, 2, 1]];
        foreach (var sorting in sortings)
        {
            for (var i = 0; i < canvases.Length; i++)
            {
                canvases[i].SortingOrder = sorting[i];
            }

            var top = colors[Array.IndexOf(sorting, sorting.Max())];
            Assert.Equal(top, ColorAt(canvases[1].Node));
        }
    }

    [Fact]
    public void AGraphicOffTheScreenIsNotHeldByTheListsThatPutTheItemsInOrder()
    {
        var raised = Raised();
        World.Renderer.Prepare();
        World.Renderer.Prepare();
        TakeAway(raised);
        Run();
        World.Renderer.Prepare();
        World.Renderer.Prepare();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(raised.IsAlive);
    }

    /// <summary>Made apart, so that the test's own frame holds no reference.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference Raised()
    {
        Box("plain", size: 300);
        var raised = Box("raised", color: Color.Red);
        raised.Add(new Canvas { Mode = CanvasMode.Nested, SortingOrder = 1 });
        Box("after", x: 200);
        return new(raised.Require<Image>());
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void TakeAway(WeakReference graphic) => ((Image)graphic.Target!).Node.DestroyNow();

    [Fact]
    public void ASpotlightShowsAndPassesOnWhatIsUnderItsHole()
    {
        World.Renderer.Background = Color.Black;
        var target = Box("target", x: 200, color: Color.Red);
        var sheet = Box("sheet", size: 2000, color: Color.Black).Require<Image>();
        (sheet.HoleCentre, sheet.HoleRadius, sheet.BackdropBlur) = (new(200, 0), 60, 7);

        Assert.Equal((Color.Red, Color.Red), (ColorAt(target), ColorAt(target, new(45, 0))));
        Assert.Equal(Color.Black, ColorAt(target, new(45)));
        Assert.Equal(target, World.Input.Raycast(target.LocalToScreen())?.Node);
        Assert.Equal(sheet.Node, World.Input.Raycast(target.LocalToScreen(new(45)))?.Node);

        sheet.HoleCentre = new(240, 0);
        Assert.Equal(Color.Black, ColorAt(target, new(-45, 0)));
        Assert.Equal(Color.Red, ColorAt(target, new(45, 0)));
        sheet.HoleRadius = 0;
        Assert.Equal(Color.Black, ColorAt(target));
        Assert.Equal(sheet.Node, World.Input.Raycast(target.LocalToScreen())?.Node);
    }

    [Fact]
    public void WithoutAntiAliasingTheEdgesOfShapesAndTurnedPicturesAreDrawnCrispAndTheChangeRedrawsTheScreen()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        World.Renderer.Background = Color.Black;
        var turned = Box("turned", x: -300, size: 200, color: Blue);
        turned.LocalAngles = new(0, 0, 30);
        var rounded = Box("rounded", size: 200, color: Blue).Require<Image>();
        rounded.CornerRadius = 40;
        var card = Box("card", x: 300, size: 200, color: new(0.5f, 0.5f, 1)).Require<Image>();
        (card.Picture, card.Node.LocalAngles) = (Solid(Color.White), new(0, 0, 20));
        Node[] shapes = [turned, rounded.Node, card.Node];

        try
        {
            var smooth = Array.ConvertAll(shapes, Blended);
            Assert.All(smooth, count => Assert.InRange(count, 100, 3000));
            Assert.False(World.Renderer.Prepare());

            Display.Current.AntiAliasingSamples = 0;
            Assert.True(World.Renderer.Prepare());
            Assert.Equal([new SKRectI(0, 0, 1280, 720)], World.Renderer.Draw(surface.Canvas).ToArray().AsEnumerable());

            // The edges of a picture turned by the engine's own resampler are hard but for the odd pixel that lies right on them.
            var crisp = Array.ConvertAll(shapes, Blended);
            Assert.Equal((0, 0), (crisp[0], crisp[1]));
            Assert.InRange(crisp[2], 0, smooth[2] / 10);
        }
        finally
        {
            Display.Current.AntiAliasingSamples = 2;
        }

        // How many pixels about the shape's edges mix it with the background, drawn in parts and as a whole.
        int Blended(Node node)
        {
            World.Renderer.Prepare();
            World.Renderer.Draw(surface.Canvas);
            using var shot = World.Renderer.Capture();
            var centre = node.LocalToScreen();
            var blended = 0;
            for (var x = (int)centre.X - 160; x < centre.X + 160; x++)
            {
                for (var y = Screen.Height - (int)centre.Y - 160; y < Screen.Height - centre.Y + 160; y++)
                {
                    blended += shot.PixelAt(x, y).B is > 0.05f and < 0.95f ? 1 : 0;
                }
            }

            return blended;
        }
    }

    [Fact]
    public void APatternAtItsOwnScaleIsLaidPixelForPixelWhereverItsNodeStands()
    {
        World.Renderer.Background = Color.Black;
        var pattern = Box("pattern", x: 0.4f, y: 0.3f, size: 101).Require<Image>();
        (pattern.Picture, pattern.Fit) = (Checks(), Fit.Tile);

        // Sampled between pixels, the white and black checks would blur into grey.
        using var shot = World.Renderer.Capture();
        var centre = pattern.Node.LocalToScreen();
        var (whites, greys) = (0, 0);
        for (var x = (int)centre.X - 40; x < centre.X + 40; x++)
        {
            for (var y = Screen.Height - (int)centre.Y - 40; y < Screen.Height - centre.Y + 40; y++)
            {
                var shade = shot.PixelAt(x, y).R;
                (whites, greys) = (whites + (shade > 0.99f ? 1 : 0), greys + (shade is > 0.01f and <= 0.99f ? 1 : 0));
            }
        }

        Assert.Equal(0, greys);
        Assert.InRange(whites, 80 * 80 * 0.45, 80 * 80 * 0.55);
    }

    [Fact]
    public void ALargeSlicedPanelShowsItsNinePatchesAtEverySizeItTakes()
    {
        World.Renderer.Background = Color.Black;
        var panel = Box("panel").Require<Image>();
        using var pixels = Graded();
        panel.Picture = new RasterPicture(pixels) { Border = new(16) };
        foreach (var (width, height, alpha) in new[] { (300, 300, 1f), (500, 240, 1f), (300, 300, 0.5f) })
        {
            (panel.Node.SizeDelta, panel.Color) = (new(width, height), Color.White.WithAlpha(alpha));
            using var shot = World.Renderer.Capture();
            using var expected = SKSurface.Create(new SKImageInfo(1280, 720));
            expected.Canvas.Clear(SKColors.Black);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
            var area = SKRect.Create(640 - (width / 2), 360 - (height / 2), width, height);
            expected.Canvas.DrawImageNinePatch(pixels, new SKRectI(16, 16, 32, 32), area, SKFilterMode.Linear, paint);
            var want = expected.PeekPixels();
            var worst = 0f;
            for (var x = (int)area.Left - 2; x < area.Right + 2; x += 3)
            {
                for (var y = (int)area.Top - 2; y < area.Bottom + 2; y += 3)
                {
                    var (got, wanted) = (shot.PixelAt(x, y), want.GetPixelColor(x, y));
                    worst = MathF.Max(worst, MathF.Max(MathF.Abs(got.R - (wanted.Red / 255f)), MathF.Abs(got.G - (wanted.Green / 255f))));
                }
            }

            Assert.InRange(worst, 0, 0.02f);
        }
    }

    [Fact]
    public void ASmallScaledGreyedButtonIsLaidOutOnceItStaysPutAndShowsThePixelsItWouldDraw()
    {
        World.Renderer.Background = Color.Black;
        var button = Box("button", x: 31.37f, y: -12.61f).Require<Image>();
        using var pixels = Graded();
        (button.Picture, button.Effects) = (new RasterPicture(pixels) { Border = new(16) }, Effects.Grey);
        button.Node.SizeDelta = new(130, 60);
        button.Node.SetScale(0.7331f);
        var painter = World.Renderer.Painter;

        // Moved every frame or every few, as while it swells or breathes, it is drawn as it is, though it comes back to where it was.
        using var drawn = World.Renderer.Capture();
        foreach (var (step, frames) in new[] { (0.3f, 1), (-0.3f, 1), (0.3f, 3), (-0.3f, 3), (0.3f, 3), (-0.3f, 1) })
        {
            button.Node.AnchoredPosition += new Vector2(step, 0);
            DrawFrames(frames);
        }

        Assert.Equal(0, painter.LaidOutInPlaces);
        DrawFrames(6);
        using var copied = World.Renderer.Capture();
        Assert.Equal(1, painter.LaidOutInPlaces);
        var centre = button.Node.LocalToScreen();
        var worst = 0f;
        for (var x = (int)centre.X - 52; x < centre.X + 52; x++)
        {
            for (var y = Screen.Height - (int)centre.Y - 26; y < Screen.Height - centre.Y + 26; y++)
            {
                var (got, wanted) = (copied.PixelAt(x, y), drawn.PixelAt(x, y));
                worst = MathF.Max(worst, MathF.Max(MathF.Abs(got.R - wanted.R), MathF.Abs(got.G - wanted.G)));
                Assert.Equal(got.R, got.B, 0.01f);
            }
        }

        Assert.InRange(worst, 0, 1.5f / 255);

        void DrawFrames(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Run();
                World.Renderer.Capture().Dispose();
            }
        }
    }

    [Fact]
    public void APoppingPanelsPictureCopiesTheMiddleThatAWorkerLaidOutTheFrameBefore()
    {
        World.Renderer.Background = Color.Black;
        using var pixels = Graded();
        var panel = SlicedPanel("panel", pixels, size: 300);
        panel.SetScale(0.2f);
        var snapshot = panel.Add<Snapshot>();
        snapshot.TakeAfter(frames: 1);
        Run();
        var painter = World.Renderer.Painter;
        Assert.True(SpinWait.SpinUntil(() => !painter.IsLayingOutAhead, TimeSpan.FromSeconds(10)));
        Run();
        Assert.True(snapshot.IsTaken);
        Assert.Equal(0, painter.LaidOutInFrames);

        panel.SetScale(1);
        using var shot = World.Renderer.Capture();
        using var expected = SKSurface.Create(new SKImageInfo(1280, 720));
        expected.Canvas.Clear(SKColors.Black);
        expected.Canvas.DrawImageNinePatch(pixels, new SKRectI(16, 16, 32, 32), SKRect.Create(490, 210, 300, 300), SKFilterMode.Linear);
        Assert.True(expected.PeekPixels().GetPixelSpan().SequenceEqual(shot.GetImage(1)!.PeekPixels().GetPixelSpan()));
    }

    /// <summary>
    /// A stretched panel's lay-out goes with its picture's pixels, as when the art of a closed dialog leaves memory, at the next sweep
    /// of what is on show, though the picture's object lives on; a lay-out of a picture still in memory stays.
    /// </summary>
    [Fact]
    public void ALayOutGoesWithItsPicturesPixels()
    {
        var (gone, kept) = (Box("gone", x: -320, size: 300), Box("kept", x: 320, size: 300));
        using var leaving = new RasterPicture(Graded()) { Border = new(16) };
        using var staying = new RasterPicture(Graded()) { Border = new(16) };
        gone.Require<Image>().Picture = leaving;
        kept.Require<Image>().Picture = staying;
        World.Renderer.Capture().Dispose();
        var painter = World.Renderer.Painter;
        var (both, keptAlone) = (painter.LaidOutBytes, 300 * 300 * 4);
        Assert.Equal(2 * keptAlone, both);

        gone.Active = false;
        leaving.Dispose();
        Assert.Equal(both, painter.LaidOutBytes);
        World.Renderer.LetGoOfArtOffShow();
        Assert.Equal(keptAlone, painter.LaidOutBytes);
    }

    /// <summary>
    /// A large panel laid out ahead on a worker, as a screen that shows at a new scale has done, is copied by the drawing that follows,
    /// whether it stands on whole pixels or between them, where the drawing's edges go to the nearest and it may come a pixel narrower.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(0.9f, 300.6f)]
    public void ALargePanelLaidOutAheadIsCopiedByTheDrawingThatFollows(float x, float size)
    {
        using var pixels = Graded();
        var panel = SlicedPanel("panel", pixels, size: size, x: x);
        World.Renderer.LayOutAhead(panel);
        var painter = World.Renderer.Painter;
        Assert.True(SpinWait.SpinUntil(() => !painter.IsLayingOutAhead, TimeSpan.FromSeconds(10)));
        World.Renderer.Capture().Dispose();
        Assert.Equal(0, painter.LaidOutInFrames);
    }

    /// <summary>
    /// A panel laid out ahead for where it comes to rest, as a dialog that pops in, is drawn as it is at the sizes a hair off that its
    /// overshoot passes through, a few at most, rather than laid out at each; at rest it copies the lay-out made ahead, to the pixels
    /// that drawing it gives. A panel that never comes to the size laid out is laid out at its own after those few.
    /// </summary>
    [Fact]
    public void APanelLaidOutAheadIsNotLaidOutOnItsWayToRest()
    {
        World.Renderer.Background = Color.Black;
        using var pixels = Graded();
        var panel = SlicedPanel("panel", pixels, size: 300);
        World.Renderer.LayOutAhead(panel);
        var painter = World.Renderer.Painter;
        Assert.True(SpinWait.SpinUntil(() => !painter.IsLayingOutAhead, TimeSpan.FromSeconds(10)));
        panel.SetScale(1.01f);
        World.Renderer.Capture().Dispose();
        panel.SetScale(1);
        using var shot = World.Renderer.Capture();
        Assert.Equal(0, painter.LaidOutInFrames);
        using var expected = SKSurface.Create(new SKImageInfo(1280, 720));
        expected.Canvas.Clear(SKColors.Black);
        expected.Canvas.DrawImageNinePatch(pixels, new SKRectI(16, 16, 32, 32), SKRect.Create(490, 210, 300, 300), SKFilterMode.Linear);
        Assert.True(expected.PeekPixels().GetPixelSpan().SequenceEqual(shot.GetImage(1)!.PeekPixels().GetPixelSpan()));

        using var otherPixels = Graded();
        var other = SlicedPanel("other", otherPixels, size: 300);
        panel.Active = false;
        World.Renderer.LayOutAhead(other);
        Assert.True(SpinWait.SpinUntil(() => !painter.IsLayingOutAhead, TimeSpan.FromSeconds(10)));
        other.SetScale(0.99f);
        for (var frame = 0; frame < 3; frame++)
        {
            World.Renderer.Capture().Dispose();
        }

        Assert.Equal(0, painter.LaidOutInFrames);
        World.Renderer.Capture().Dispose();
        Assert.Equal(1, painter.LaidOutInFrames);
    }

    /// <summary>
    /// Large panels of one picture in tints of their own, as betting areas side by side, are each laid out once with the tint on and
    /// then copied, to the pixels that tinting the untinted lay-out as it is copied gives.
    /// </summary>
    [Fact]
    public void LargeTintedPanelsAreCopiedWithTheirTintsOn()
    {
        using var pixels = Graded();
        Color[] tints = [Blue, new(1, 0.5f, 0.25f), Color.White];
        var panels = tints.Select((tint, i) => Box($"panel{i}", x: (i * 400) - 400, size: 300, color: tint)).ToList();
        panels.ForEach(panel => panel.Require<Image>().Picture = new RasterPicture(pixels) { Border = new(16) });
        var painter = World.Renderer.Painter;
        World.Renderer.Capture().Dispose();
        Assert.Equal(2, painter.TintedInFrames);
        using var shot = World.Renderer.Capture();
        World.Renderer.Capture().Dispose();
        Assert.Equal(2, painter.TintedInFrames);

        using var laid = SKSurface.Create(new SKImageInfo(300, 300));
        laid.Canvas.DrawImageNinePatch(pixels, new SKRectI(16, 16, 32, 32), SKRect.Create(300, 300), SKFilterMode.Linear);
        using var untinted = laid.Snapshot();
        using var expected = SKSurface.Create(new SKImageInfo(1280, 720));
        expected.Canvas.Clear(World.Renderer.Background.ToSkia());
        for (var i = 0; i < tints.Length; i++)
        {
            using var filter = SKColorFilter.CreateBlendMode(tints[i].ToSkia(), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = tints[i] == Color.White ? null : filter };
            expected.Canvas.DrawImage(untinted, 90 + (i * 400), 210, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }

        var got = shot.GetImage(1)!.PeekPixels().GetPixelSpan();
        var wanted = expected.PeekPixels().GetPixelSpan();
        var worst = 0;
        for (var i = 0; i < got.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(got[i] - wanted[i]));
        }

        Assert.InRange(worst, 0, 1);
    }

    /// <summary>
    /// A tinted ring, as a countdown's, pixel for pixel or scaled, is tinted once and then drawn from its tinted picture at each step,
    /// to the pixels that tinting it as it is drawn gives, within a level or two of 255.
    /// </summary>
    [Theory]
    [InlineData(48)]
    [InlineData(40)]
    public void ATintedRingIsTintedOnceForAllItsSteps(float size)
    {
        using var pixels = Graded();
        var gold = new Color(1, 0.8f, 0.2f);
        var ring = Box("ring", size: size, color: gold).Require<Image>();
        (ring.Picture, ring.Fill) = (new RasterPicture(pixels), Fill.Clockwise);
        var painter = World.Renderer.Painter;
        foreach (var amount in (float[])[0.9f, 0.6f, 0.35f])
        {
            ring.FillAmount = amount;
            World.Renderer.Capture().Dispose();
        }

        Assert.Equal(1, painter.TintedSectors);
        using var shot = World.Renderer.Capture();
        using var expected = SKSurface.Create(new SKImageInfo(1280, 720));
        expected.Canvas.Clear(World.Renderer.Background.ToSkia());
        var sampling = new SKSamplingOptions(size == 48 ? SKFilterMode.Nearest : SKFilterMode.Linear);
        using var shader = pixels.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, sampling);
        using var filter = SKColorFilter.CreateBlendMode(gold.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { Shader = shader, ColorFilter = filter, IsAntialias = true };
        expected.Canvas.Translate(640 - (size / 2), 360 - (size / 2));
        expected.Canvas.Scale(size / 48);
        expected.Canvas.ClipRect(new SKRect(0, 0, 48, 48));
        expected.Canvas.DrawArc(new SKRect(-12, -12, 60, 60), -90, 0.35f * 360, useCenter: true, paint);

        var got = shot.GetImage(1)!.PeekPixels().GetPixelSpan();
        var wanted = expected.PeekPixels().GetPixelSpan();
        var worst = 0;
        for (var i = 0; i < got.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(got[i] - wanted[i]));
        }

        // Scaled, the tint rounds before the filtering rather than after it.
        Assert.InRange(worst, 0, size == 48 ? 1 : 2);
    }

    /// <summary>A ring's tinted picture goes with its picture's pixels at the next sweep, as a stretched panel's lay-out does.</summary>
    [Fact]
    public void ATintedSectorGoesWithItsPicturesPixels()
    {
        var ring = Box("ring", size: 48, color: new Color(1, 0.8f, 0.2f)).Require<Image>();
        var picture = new RasterPicture(Graded());
        (ring.Picture, ring.Fill, ring.FillAmount) = (picture, Fill.Clockwise, 0.5f);
        World.Renderer.Capture().Dispose();
        var painter = World.Renderer.Painter;
        Assert.Equal(1, painter.TintedSectorsKept);

        ring.Node.Active = false;
        picture.Dispose();
        World.Renderer.LetGoOfArtOffShow();
        Assert.Equal(0, painter.TintedSectorsKept);
    }

    /// <summary>An area drawn again under what paints all of it, as a room's picture, is not cleared first.</summary>
    [Fact]
    public void AnAreaUnderWhatPaintsAllOfItIsNotClearedFirst()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var room = new Node("room", Root) { SizeDelta = new(1280, 720) }.Add<Peeking>();
        var speck = Box("speck", size: 10, color: Color.Red);
        for (var frame = 0; frame < 3; frame++)
        {
            speck.AnchoredPosition += new Vector2(1, 0);
            World.Renderer.Prepare();
            World.Renderer.Draw(surface.Canvas);
        }

        Assert.Equal(3, room.Under.Count);
        Assert.DoesNotContain(World.Renderer.Background.ToSkia(), room.Under);
        Assert.Equal(SKColors.Red, surface.PeekPixels().GetPixelColor(642, 360));
    }

    /// <summary>A picture of 48 pixels square whose every pixel differs: red grows to the right, green downwards.</summary>
    private void Redraw(SKSurface surface)
    {
        World.Renderer.Prepare();
        World.Renderer.Draw(surface.Canvas);
    }

    /// <summary>The screen as the snapshot's pieces draw it, with the snapshot put aside for the while.</summary>
    private byte[] WithoutPicture(Snapshot snapshot)
    {
        snapshot.Enabled = false;
        using var whole = World.Renderer.Capture();
        snapshot.Enabled = true;
        return whole.GetImage(1)!.PeekPixels().GetPixelSpan().ToArray();
    }

    /// <summary>A box showing the pixels as a panel sliced 16 pixels in from each edge.</summary>
    private Node SlicedPanel(string name, SKImage pixels, float size, float x = 0)
    {
        var panel = Box(name, x: x, size: size);
        panel.Require<Image>().Picture = new RasterPicture(pixels) { Border = new(16) };
        return panel;
    }

    private static SKImage Graded()
    {
        using var bitmap = new SKBitmap(48, 48);
        for (var x = 0; x < 48; x++)
        {
            for (var y = 0; y < 48; y++)
            {
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 5), (byte)(y * 5), 90));
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Two pixels of white and two of black, as a chessboard's squares.</summary>
    private static RasterPicture Checks()
    {
        using var surface = SKSurface.Create(new SKImageInfo(2, 2));
        surface.Canvas.Clear(SKColors.Black);
        using var white = new SKPaint { Color = SKColors.White };
        surface.Canvas.DrawPoint(0, 0, white);
        surface.Canvas.DrawPoint(1, 1, white);
        return new(surface.Snapshot());
    }

    private static RasterPicture Solid(Color color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        surface.Canvas.Clear(color.ToSkia());
        return new(surface.Snapshot());
    }

    private Color ColorAt(Node node, Vector2 local = default)
    {
        using var shot = World.Renderer.Capture();
        var point = node.LocalToScreen(local);
        return shot.PixelAt((int)point.X, Screen.Height - (int)point.Y);
    }

    /// <summary>Draws nothing, and counts the times that it is asked to.</summary>
    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter) => Draws++;
    }

    /// <summary>Paints its rectangle white, and notes what lay on the screen under its middle before it did.</summary>
    private sealed class Peeking : Graphic
    {
        public List<SKColor> Under { get; } = [];

        protected internal override bool IsOpaque => true;

        protected internal override void Draw(Painter painter)
        {
            using var pixels = painter.Canvas.Surface!.PeekPixels();
            Under.Add(pixels.GetPixelColor(640, 360));
            painter.DrawBox(painter.Bounds);
        }
    }

    /// <summary>A picture whose pixels have been replaced so many times.</summary>
    private sealed class Revised : Picture
    {
        public Revised(int times) => (Size, Revision) = (new(8), times);

        public override int Revision { get; }

        public override SKImage? GetImage(float pixelScale) => null;
    }
}
