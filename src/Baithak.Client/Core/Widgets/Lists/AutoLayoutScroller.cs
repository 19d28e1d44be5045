using System.Collections;

namespace poke;

/// <summary>Stacks the children that a scroll content had when it was first asked for, top down, and sizes it to them.</summary>
public sealed class AutoLayoutScroller : Component
{
    private const float _rangeOffset = 20;
    private const float _itemInterval = 10;

    private readonly List<Node> _childTrans = [];

    public static AutoLayoutScroller Get(Node obj)
    {
        if (obj.Get<AutoLayoutScroller>() is not { } scroller)
        {
            scroller = obj.Add<AutoLayoutScroller>();
            scroller._childTrans.AddRange(obj.Children);
        }

        return scroller;
    }

    /// <summary>Lays out at the end of the frame. <paramref name="_root"/> must be stretched over its parent's height.</summary>
    public void Work(Node _root) => StartRoutine(DoWork(_root));

    /// <summary>The distance from the content's top to a child's.</summary>
    public float GetItemBeginY(int _index) => _rangeOffset + _childTrans.Take(_index).Sum(child => child.Height + _itemInterval);

    public float GetAllHeight() => GetItemBeginY(_childTrans.Count) - _itemInterval + _rangeOffset;

    private IEnumerator DoWork(Node _root)
    {
        yield return Wait.EndOfFrame;
        Layout.Arrange(_root);
        _root.Pivot = new Vector2(0.5f, 1);
        _root.SizeDelta = _root.SizeDelta with { Y = GetAllHeight() - (_root.Parent?.Height ?? 0) };
        _root.AnchoredPosition3D = new Vector3(_root.AnchoredPosition.X, 0, 0);
        for (var i = 0; i < _childTrans.Count; i++)
        {
            _childTrans[i].AnchoredPosition3D = new Vector3(0, -GetItemBeginY(i), 0);
        }
    }
}
