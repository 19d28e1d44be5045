using System.Diagnostics.CodeAnalysis;
using System.Text;
using SkiaSharp;

namespace Baithak.Engine.Text;

/// <summary>
/// Text that the player edits. Its node needs a graphic that takes hits. Unless they are set, its parts are the descendants named
/// "Text", "Placeholder" and "Focus"; a missing text label is made.
/// </summary>
public sealed partial class InputField : Component, IFocusable, IPressHandler, IDragHandler, IWheelHandler
{
    private const double BlinkSeconds = 0.53;
    private const char PasswordDot = '•';

    private static readonly Insets DefaultPadding = new(14, 6, 14, 6);

    private readonly TextEditor _editor = new();
    private readonly EditMarks _marks = new();
    private string _composition = "";
    private TextLayout? _shownLayout;
    private SKRect _caret;
    private double _blinkStart;

    /// <summary>The text has changed, by the player's hand or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>The field has lost the keyboard, before the press that took it is delivered. See <see cref="EndedByEnter"/>.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Enter was pressed in a field of one line. It follows <see cref="EndEdit"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Text set by code is cut to <see cref="CharacterLimit"/>, but not filtered.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            var before = Text;
            if (value != before)
            {
                _editor.Reset(value ?? "");
                Edited(before);
            }
        }
    }

    /// <summary>The most UTF-16 characters that the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get => _editor.Limit; set => _editor.Limit = value; }

    public ContentType ContentType
    {
        get => _editor.ContentType;
        set
        {
            _editor.ContentType = value;
            Show();
        }
    }

    /// <summary>A further test that each typed or pasted character must pass.</summary>
    public Func<Rune, bool>? Filter { get => _editor.Filter; set => _editor.Filter = value; }

    /// <summary>The text wraps, and Enter starts a new line.</summary>
    public bool Multiline
    {
        get => _editor.Multiline;
        set
        {
            _editor.Multiline = value;
            Show();
        }
    }

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool ReadOnly { get; set; }

    public Label? TextLabel { get; set; }

    /// <summary>Shows while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Active while the field has the keyboard.</summary>
    public Node? FocusLook { get; set; }

    public Color CaretColor { get; set; } = Color.Parse("#FFC94D");

    public bool IsFocused => Node.World.Input.Focused == this;

    /// <summary>Whether Enter, rather than a loss of focus, ended the last edit.</summary>
    public bool EndedByEnter { get; private set; }

    public string SelectedText => _editor.Selection;

    public int CaretIndex => _editor.Caret;

    public void Focus() => Node.World.Input.Focused = this;

    public void Blur()
    {
        if (IsFocused)
        {
            Node.World.Input.Focused = null;
        }
    }

    public void SelectAll()
    {
        _editor.Select(0, Text.Length);
        Show();
    }

    protected override void OnAwake()
    {
        TextLabel ??= Part("Text")?.Get<Label>() ?? MakeTextLabel();
        Placeholder ??= Part("Placeholder")?.Get<Label>();
        FocusLook ??= Part("Focus");
    }

    protected override void OnEnable() => Show();

    protected override void OnLateUpdate()
    {
        if (TextLabel.IsAlive() && TextLabel.Placed != _shownLayout)
        {
            Show();
        }

        var lit = IsFocused && !ReadOnly && !_editor.HasSelection && (int)((Time.Now - _blinkStart) / BlinkSeconds) % 2 == 0;
        if (lit != _marks.Caret.HasValue)
        {
            _marks.Caret = lit ? _caret : null;
            _marks.Revision++;
        }
    }

    private Node? Part(string name) => Node.Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    private Label MakeTextLabel()
    {
        var node = new Node("Text", Node);
        node.Stretch(DefaultPadding);
        return node.Add(new Label { Align = Multiline ? Alignment.TopLeft : Alignment.Left });
    }

    private void Edited(string before)
    {
        Show();
        if (Text != before)
        {
            ValueChanged?.Invoke(Text);
        }
    }

    /// <summary>Brings the parts in line with the text, the selection and the focus.</summary>
    private void Show()
    {
        if (!IsRunning || !TextLabel.IsAlive())
        {
            return;
        }

        var focused = IsFocused;
        var shown = _composition.Length > 0 ? Text[.._editor.SelectionStart] + _composition + Text[_editor.SelectionEnd..] : Text;
        TextLabel.RichText = TextLabel.Shrink = TextLabel.Ellipsis = false;
        (TextLabel.Wrap, TextLabel.Marks) = (Multiline, _marks);
        TextLabel.Text = ContentType == ContentType.Password ? new string(PasswordDot, shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;
        FocusLook?.Active = focused;

        var layout = _shownLayout = TextLabel.Placed;
        var composedEnd = _editor.SelectionStart + _composition.Length;
        _caret = layout.CaretAt(_composition.Length > 0 ? composedEnd : _editor.Caret);
        _blinkStart = Time.Now;
        _marks.Selected.Clear();
        _marks.Composed.Clear();
        if (_composition.Length > 0)
        {
            layout.GetBounds(_editor.SelectionStart, composedEnd, _marks.Composed);
        }
        else if (focused)
        {
            layout.GetBounds(_editor.SelectionStart, _editor.SelectionEnd, _marks.Selected);
        }

        (_marks.Color, _marks.Caret) = (CaretColor, null);
        var keep = focused ? _caret : layout.CaretAt(0);
        ScrollTo(
            layout,
            Math.Min(Math.Max(_marks.Scroll.X, keep.Right - layout.Size.X), keep.Left),
            Math.Min(Math.Max(_marks.Scroll.Y, keep.Bottom - layout.Size.Y), keep.Top));
    }

    private void ScrollTo(TextLayout layout, float x, float y)
    {
        var (text, view) = (layout.Bounds, layout.Size);
        _marks.Scroll = Multiline
            ? new SKPoint(0, Math.Clamp(y, Math.Min(text.Top, 0), Math.Max(text.Bottom - view.Y, 0)))
            : new SKPoint(Math.Clamp(x, Math.Min(text.Left, 0), Math.Max(text.Right - view.X, 0)), 0);
        _marks.Revision++;
    }
}
