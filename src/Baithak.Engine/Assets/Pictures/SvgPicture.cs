using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Baithak.Engine.Assets;

/// <summary>A vector picture. Loading it reads only the root's attributes; its pixels come from a <see cref="PictureCache"/>.</summary>
public sealed class SvgPicture : Picture
{
    private const int LongestSide = 4096;
    private const int DrawingsPerCollection = 8;

    private static int _drawings;

    private readonly AssetFile _file;
    private readonly Lazy<SvgLibrary> _library;
    private readonly PictureCache _cache;
    private readonly Vector2 _fullSize;
    private readonly float _maxScale;
    private readonly float _detail;
    private string? _hash;

    internal SvgPicture(AssetFile file, Lazy<SvgLibrary> library, PictureCache cache)
    {
        (_file, _library, _cache) = (file, library, cache);
        Name = file.Name;
        try
        {
            using var root = XmlReader.Create(new MemoryStream(file.ReadBytes()));
            root.MoveToContent();
            var origin = new Origin(file.Path, ((IXmlLineInfo)root).LineNumber, Definitions.None);

            Setting Read(string name, string? fallback = null) =>
                new(name, root.GetAttribute(name) ?? fallback ?? throw origin.Error($"a picture needs '{name}'"), origin);

            _fullSize = new(Values.Number(Read("width")), Values.Number(Read("height")));
            _maxScale = MathF.Min(Values.Number(Read("data-max-scale", "8")), LongestSide / MathF.Max(_fullSize.X, _fullSize.Y));
            _detail = Values.Number(Read("data-detail", "1"));
            Border = Values.Insets(Read("data-border", "0"));
            Bleed = Values.Insets(Read("data-bleed", "0"));
            Size = _fullSize - Bleed.Size;
            if (Size.X <= 0 || Size.Y <= 0)
            {
                throw origin.Error("the picture has no area");
            }
        }
        catch (XmlException error)
        {
            throw new ContentException(file.Path, error.LineNumber, error.Message);
        }
    }

    public override int Revision => Pixels.Revision;

    internal PicturePixels Pixels { get; } = new();

    /// <summary>The window's scale decides, not <paramref name="pixelScale"/>: a small capture is not worth a raster of its own.</summary>
    public override SKImage? GetImage(float pixelScale) => _cache.GetImage(this);

    internal override void MarkOnShow() => _cache.MarkOnShow(this);

    /// <summary>Parses and draws the picture, which is slow. Any thread may call it.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public SKImage Rasterise(float scale)
    {
        using var bitmap = new SKBitmap(InfoAt(scale));
        Draw(bitmap);

        // What a picture's filters made (its blurs and shadows, each as large as the layer it filtered) stays in the drawing
        // library's cache for as long as the filter lives, and the renderer leaves its filters to their finalisers; the cache's
        // count does not show it. Drawing all the art in a row held up to 80 MB of it at once, a first start's highest memory.
        SKGraphics.PurgeResourceCache();

        // Each drawing leaves native objects of the renderer to their finalisers, some 300 KB whatever the picture. The collector
        // does not see that memory: drawing all the art in a row heaped up a hundred megabytes of it before a collection came.
        // Collecting after every drawing held up a first start's frames, as each collection stops every thread.
        if (Interlocked.Increment(ref _drawings) % DrawingsPerCollection == 0)
        {
            GC.Collect(0);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    internal SKImageInfo InfoAt(float scale)
    {
        var size = Vector2.Max(Vector2.Round(_fullSize * MathF.Min(scale * _detail, _maxScale)), Vector2.One);
        return new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
    }

    /// <summary>Whether <see cref="KeyAt"/> is quick: the picture's markup has been read and hashed.</summary>
    internal bool IsKeyKnown => _hash is not null;

    /// <summary>Names a raster by everything that goes into it.</summary>
    internal string KeyAt(float scale)
    {
        _hash ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Markup())), 0, 16);
        var info = InfoAt(scale);
        return string.Create(CultureInfo.InvariantCulture, $"{_hash}-{info.Width}x{info.Height}");
    }

    private string Markup() => _library.Value.Complete(_file.Path, _file.ReadText());

    private void Draw(SKBitmap bitmap)
    {
        using var svg = new SKSvg();
        var drawing = Parse(svg);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / _fullSize.X, bitmap.Height / _fullSize.Y);
        canvas.DrawPicture(drawing);
    }

    private SKPicture Parse(SKSvg svg)
    {
        // The renderer forgives malformed markup by drawing less, and its line numbers would count the shared definitions.
        _file.ReadXml();
        return svg.FromSvg(Markup()) ?? throw new ContentException(_file.Path, 1, "this is no SVG picture");
    }
}
