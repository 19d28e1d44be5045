using SkiaSharp;

namespace Baithak.Engine.Assets;

/// <summary>What a <see cref="PictureCache"/> knows of one picture. Workers touch it only under the cache's lock.</summary>
internal sealed class PicturePixels
{
    /// <summary>
    /// The raster being shown. Only the drawing thread sets it, and disposes it or, once it has taken it out, hands it to a worker
    /// to dispose.
    /// </summary>
    public SKImage? Image { get; set; }

    public float Scale { get; set; }

    public long LastUse { get; set; }

    /// <summary>The last of the cache's sweeps in which a screen on show used it.</summary>
    public int SeenInSweep { get; set; }

    /// <summary>The scale of the latest raster known to be on disk; 0 for none.</summary>
    public float StoredScale { get; set; }

    /// <summary>The last scale for which a draw looked in the folder for a raster.</summary>
    public float LookedUpScale { get; set; }

    /// <summary>A raster that a worker made for a draw that is waiting for it.</summary>
    public (SKImage Image, float Scale)? Delivered { get; set; }

    public bool IsRequested { get; set; }

    public bool IsFaulty { get; set; }

    public int Revision { get; set => SceneChanges.Set(ref field, value); }
}
