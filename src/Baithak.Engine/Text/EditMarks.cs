using SkiaSharp;

namespace Baithak.Engine.Text;

/// <summary>What an input field adds to its label: clipping, scrolling, the selection and the caret. In layout space.</summary>
internal sealed class EditMarks
{
    /// <summary>How far beyond the label's rectangle the caret and the letters' overhang may show.</summary>
    public const float Margin = 3;

    private const float CaretWidth = 2;
    private const float CaretInset = 0.06f;
    private const float SelectionAlpha = 0.35f;

    public int Revision { get; set => SceneChanges.Set(ref field, value); }

    public SKPoint Scroll { get; set => SceneChanges.Set(ref field, value); }

    public Color Color { get; set => SceneChanges.Set(ref field, value); }

    /// <summary>Null while the caret does not show.</summary>
    public SKRect? Caret { get; set => SceneChanges.Set(ref field, value); }

    public List<SKRect> Selected { get; } = [];

    /// <summary>The boxes of an input method's unfinished text, which is underlined.</summary>
    public List<SKRect> Composed { get; } = [];

    public void DrawUnder(Painter painter, SKPaint paint)
    {
        painter.Canvas.ClipRect(SKRect.Inflate(SKRect.Create(painter.Bounds.Size), Margin, Margin));
        painter.Canvas.Translate(-Scroll.X, -Scroll.Y);
        paint.Color = painter.Shade(Color.WithAlpha(SelectionAlpha));
        foreach (var box in Selected)
        {
            painter.Canvas.DrawRect(box, paint);
        }
    }

    public void DrawOver(Painter painter, SKPaint paint)
    {
        paint.Color = painter.Shade(Color);
        foreach (var box in Composed)
        {
            painter.Canvas.DrawRect(box with { Top = box.Bottom - 1 }, paint);
        }

        if (Caret is { } caret)
        {
            painter.Canvas.DrawRect(SKRect.Inflate(caret, CaretWidth / 2, -caret.Height * CaretInset), paint);
        }
    }
}
