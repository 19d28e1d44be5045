namespace Baithak.Engine.Ui;

/// <summary>Where text or children sit in a rectangle. Scripts pass it by number: row by row, from the top left.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
