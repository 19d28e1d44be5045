/*
 * Spans an area by two corners that are taken as given, so swapped ones yield negative sizes and
 * contain no point.
 */
namespace poke;

public readonly record struct RangeRect(Vector2 mLeftBottom, Vector2 mRightTop)
{
    public float mWidth => mRightTop.X - mLeftBottom.X;

    public float mHeight => mRightTop.Y - mLeftBottom.Y;

    /// <summary>A point on the border is outside.</summary>
    public bool isInRange(Vector2 pos) => pos.X > mLeftBottom.X && pos.Y > mLeftBottom.Y && pos.X < mRightTop.X && pos.Y < mRightTop.Y;
}
