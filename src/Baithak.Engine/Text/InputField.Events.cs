/*
 * Turns focus, keys, typed text, input-method compositions and pointer events into edits of an
 * input field. Handlers move the caret or the selection in _editor and then call Show, while
 * changes of text go through Type or DeleteTo, which hand the earlier text to Edited. Unfinished
 * text waits in _composition until a press or the loss of focus commits it.
 */
using SkiaSharp;

namespace Baithak.Engine.Text;

public sealed partial class InputField
{
    private const float LinesPerNotch = 2;

    void IFocusable.OnFocus()
    {
        EndedByEnter = false;
        _editor.MoveTo(Text.Length);
        Show();
    }

    void IFocusable.OnBlur()
    {
        // What the player sees in the field is what they mean to leave in it.
        Type(_composition);
        // A move that does not extend, to where the caret already is, lets go of the selection.
        _editor.MoveTo(_editor.Caret);
        Show();
        EndEdit?.Invoke(Text);
    }

    void IFocusable.OnText(string text) => Type(text);

    void IFocusable.OnComposition(string text)
    {
        _composition = ReadOnly ? "" : text;
        Show();
    }

    bool IFocusable.OnKey(Key key, KeyModifiers modifiers)
    {
        // While an input method composes, the keys are its own.
        if (_composition.Length > 0 || !TextLabel.IsAlive())
        {
            return _composition.Length > 0;
        }

        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Escape:
                Blur();
                return true;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                return true;
            case Key.Enter when Multiline:
                Type("\n");
                return true;
            case Key.Enter:
                Submit();
                return true;
            case Key.Backspace:
                DeleteTo(control ? _editor.WordBefore(_editor.Caret) : _editor.CodePointBefore(_editor.Caret));
                return true;
            case Key.Delete:
                // Delete takes a whole cluster where Backspace takes one code point: if a
                // consonant and its vowel sign form one cluster, Backspace after them removes the
                // sign only, and Delete before them removes both.
                DeleteTo(control ? _editor.WordAfter(_editor.Caret) : ClusterAfter(TextLabel.Shaped, _editor.Caret));
                return true;
            case Key.A or Key.C or Key.X or Key.V:
                return control && Shortcut(key);
            default:
                _editor.MoveTo(Destination(TextLabel.Placed, key, shift, control), shift);
                Show();
                return true;
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        // Committed before the index is looked up, because this can change the text that the index
        // counts in.
        Type(_composition);
        if (IndexAt(pointer.Position) is not { } index)
        {
            return;
        }

        switch (pointer.ClickCount)
        {
            case <= 1:
                _editor.MoveTo(index);
                break;
            // A double click on a password falls through to selecting everything, so it does not
            // show where words end.
            case 2 when ContentType != ContentType.Password:
                _editor.SelectWordAt(index);
                break;
            default:
                _editor.Select(0, Text.Length);
                break;
        }

        Show();
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IndexAt(pointer.Position) is { } index)
        {
            _editor.MoveTo(index, extend: true);
            Show();
        }
    }

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        if (Multiline && TextLabel.IsAlive() && TextLabel.Overflows)
        {
            // With Wheel.Y at 1 and a caret 20 high, the scroll drops by 40.
            ScrollTo(TextLabel.Placed, 0, _marks.Scroll.Y - (pointer.Wheel.Y * LinesPerNotch * _caret.Height));
        }
        else
        {
            // The search starts at the parent, since from this node it could find this field
            // again.
            InputRouter.FindHandler<IWheelHandler>(Node.Parent)?.Get<IWheelHandler>()?.OnWheel(pointer);
        }
    }

    private static int ClusterBefore(ShapedText text, int index) => text.Clusters.LastOrDefault(cluster => cluster.Start < index).Start;

    /// <summary>
    /// Counting the clusters that start at or before the index gives the number of the next one:
    /// with starts 0, 2 and 3, index 0 counts one, and cluster 1 starts at 2.
    /// </summary>
    private static int ClusterAfter(ShapedText text, int index) => text.StartOf(text.Clusters.Count(cluster => cluster.Start <= index));

    private int Destination(TextLayout layout, Key key, bool extend, bool byWord)
    {
        var at = _editor.Caret;
        var caret = layout.CaretAt(at);
        // Left and Right without Shift go to an edge of the selection instead of a step from the
        // caret.
        var collapse = _editor.HasSelection && !extend;
        // Up probes just above the caret's top, and Down probes from its middle by its height
        // times the line spacing: 30 + 20 × 1.2 = 54. On the first or last line they go to the
        // text's start or end. Home and End probe infinitely far sideways to reach the line's
        // edge.
        return key switch
        {
            Key.Left when collapse => _editor.SelectionStart,
            Key.Right when collapse => _editor.SelectionEnd,
            Key.Left => byWord ? _editor.WordBefore(at) : ClusterBefore(layout.Text, at),
            Key.Right => byWord ? _editor.WordAfter(at) : ClusterAfter(layout.Text, at),
            Key.Up => caret.Top > layout.Bounds.Top ? layout.IndexAt(new SKPoint(caret.Left, caret.Top - 1)) : 0,
            Key.Down when caret.Bottom < layout.Bounds.Bottom =>
                layout.IndexAt(new SKPoint(caret.Left, caret.MidY + (caret.Height * TextLabel!.LineSpacing))),
            Key.Down => Text.Length,
            Key.Home => byWord ? 0 : layout.IndexAt(new SKPoint(float.NegativeInfinity, caret.MidY)),
            Key.End => byWord ? Text.Length : layout.IndexAt(new SKPoint(float.PositiveInfinity, caret.MidY)),
            _ => at,
        };
    }

    /// <summary>
    /// The scroll is added because drawing shifts the text by its negative. Null means that the
    /// label is gone or the point has no local position.
    /// </summary>
    private int? IndexAt(Vector2 screenPoint) =>
        TextLabel.IsAlive() && TextLabel.Node.ScreenToLocal(screenPoint) is { } local
            ? TextLabel.Placed.IndexAt(TextLabel.ToLayout(local) + _marks.Scroll)
            : null;

    private bool Shortcut(Key key)
    {
        if (key == Key.A)
        {
            SelectAll();
        }
        else if (key == Key.V)
        {
            Type(Multiline ? Device.Clipboard : Device.Clipboard.Trim('\r', '\n'));
        }
        else if (_editor.HasSelection && ContentType != ContentType.Password)
        {
            Device.Clipboard = SelectedText;
            if (key == Key.X)
            {
                // The index is the caret itself, so only the selection is there to delete. A
                // read-only field still copies, but DeleteTo leaves its text alone.
                DeleteTo(_editor.Caret);
            }
        }

        return true;
    }

    private void Type(string text)
    {
        var before = Text;
        _composition = "";
        if (!ReadOnly)
        {
            _editor.Insert(text);
        }

        Edited(before);
    }

    private void DeleteTo(int index)
    {
        if (!ReadOnly)
        {
            var before = Text;
            _editor.DeleteTo(index);
            Edited(before);
        }
    }

    private void Submit()
    {
        // Read before Blur, whose EndEdit handlers may change the text; EndedByEnter is likewise
        // set first so that they can see it.
        var text = Text;
        EndedByEnter = true;
        Blur();
        Submitted?.Invoke(text);
    }

    /// <summary>Passes the keyboard to the next or the previous field of the same canvas.</summary>
    private void FocusNeighbour(int step)
    {
        var scope = Node.GetInParents<Canvas>()?.Node ?? Node;
        // This field stays in the list even if it is read-only, so that IndexOf has a place to
        // step from.
        var fields = scope.AllInChildren<InputField>()
            .Where(other => other == this || other is { IsRunning: true, ReadOnly: false })
            .ToList();
        // Adding the count keeps the remainder from being negative: from field 0 of 3, a step of
        // -1 gives 2, the last.
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }
}
