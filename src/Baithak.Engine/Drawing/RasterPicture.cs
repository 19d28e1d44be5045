using SkiaSharp;

namespace Baithak.Engine.Drawing;

/// <summary>A picture made of pixels: a download, or a capture of the screen. It owns its image.</summary>
public sealed class RasterPicture : Picture, IDisposable
{
    private const long MostPixels = 4096 * 4096;

    private SKImage? _image;

    /// <param name="pixelScale">The image's pixels to a design unit.</param>
    public RasterPicture(SKImage image, float pixelScale = 1)
    {
        _image = image;
        Size = new Vector2(image.Width, image.Height) / pixelScale;
    }

    public override int Revision => _image is null ? 1 : 0;

    private SKImage Pixels => _image ?? throw new ObjectDisposedException(nameof(RasterPicture));

    /// <summary>Null when the bytes are no whole image, or an absurdly large one. Any thread may call it.</summary>
    public static RasterPicture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? new(SKImage.FromBitmap(bitmap)) : null;
    }

    public override SKImage? GetImage(float pixelScale) => _image;

    public byte[] EncodePng()
    {
        using var data = Pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The colour of a pixel, counted from the top-left corner.</summary>
    public Color PixelAt(int x, int y)
    {
        using var pixels = Pixels.PeekPixels();
        var color = pixels.GetPixelColor(x, y);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>A blurred copy with the same number of pixels; blur a small capture to keep it cheap.</summary>
    /// <param name="radius">The standard deviation in design units.</param>
    public RasterPicture Blurred(float radius)
    {
        var pixelScale = Pixels.Width / Size.X;
        using var surface = SKSurface.Create(new SKImageInfo(Pixels.Width, Pixels.Height));
        var bounds = new SKRect(0, 0, Pixels.Width, Pixels.Height);
        using var blur = SKImageFilter.CreateBlur(radius * pixelScale, radius * pixelScale, SKShaderTileMode.Clamp, null, bounds);
        using var paint = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(Pixels, 0, 0, SKSamplingOptions.Default, paint);
        return new(surface.Snapshot(), pixelScale);
    }

    public void Dispose()
    {
        if (_image is not null)
        {
            SceneChanges.Note();
            _image.Dispose();
            _image = null;
            Painter.NotePicturesGone();
        }
    }
}
