/*
 * Drives an InputField as a player would: keys, typed text, composition, pasting and the pointer
 * go through the world's input or the device clipboard, and the tests read back text, caret, focus
 * and events. The constructor runs before each test, makes one field and clicks it, so that field
 * has the focus when the test begins.
 */
namespace Baithak.Engine.Tests.Text;

public sealed class InputFieldTests : WorldTest
{
    private readonly InputField _field;

    public InputFieldTests()
    {
        Host.Current = new Host();
        _field = Make(y: 0);
        Click(_field.Node);
    }

    private InputRouter Input => World.Input;

    /// <summary>
    /// Filtering comes before the limit: the integer row drops the sign, letter and point, turns ३
    /// into 3, and only then cuts 123456 to four. A line break pasted into a single line becomes
    /// one space. The emoji takes two UTF-16 units, so with a limit of 2 it is left out whole after
    /// the a, not cut in half.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Integer, 4, "-1a2.३456", "1234")]
    [InlineData(ContentType.Decimal, 0, "1.2.3x", "1.23")]
    [InlineData(ContentType.Alphanumeric, 0, "SBIN-00 1", "SBIN001")]
    [InlineData(ContentType.Name, 0, "मीरा D'Souza 2", "मीरा D'Souza ")]
    [InlineData(ContentType.Email, 0, "a.b@c@d .in", "a.b@cd.in")]
    [InlineData(ContentType.Standard, 0, "a\r\nb\0", "a b")]
    [InlineData(ContentType.Standard, 2, "a😀", "a")]
    public void PastedTextIsFilteredAndLimited(ContentType type, int limit, string pasted, string kept)
    {
        (_field.ContentType, _field.CharacterLimit, Device.Clipboard) = (type, limit, pasted);
        Input.KeyDown(Key.V, KeyModifiers.Control);
        Assert.Equal(kept, _field.Text);
    }

    [Fact]
    public void KeysMoveSelectCutAndDelete()
    {
        Input.TypeText("<b>one two");
        // Typed markup is shown as written, with the three characters of <b> counting like any
        // others.
        Assert.Equal("<b>one two", _field.TextLabel!.PlainText);
        // The word two is selected and cut, Home and Delete take off the first <, and the paste
        // goes in at the start, which leaves twob>one and the space that stood before the cut
        // word.
        Input.KeyDown(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Input.KeyDown(Key.X, KeyModifiers.Control);
        Input.KeyDown(Key.Home);
        Input.KeyDown(Key.Delete);
        Input.KeyDown(Key.V, KeyModifiers.Control);
        Assert.Equal("twob>one ", _field.Text);

        // Backspace removes the emoji as a whole. Left steps over कि in one move, to index 1, but
        // Backspace behind it takes only the vowel sign and leaves क.
        _field.Text = "aकि😀";
        Input.KeyDown(Key.Backspace);
        Input.KeyDown(Key.Left);
        Assert.Equal(("aकि", 1), (_field.Text, _field.CaretIndex));
        Input.KeyDown(Key.Right);
        Input.KeyDown(Key.Backspace);
        Assert.Equal("aक", _field.Text);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelectsEvenInScrolledText()
    {
        Input.TypeText("one two three");
        Run(1);
        Drag(PointAt(4), PointAt(7) - PointAt(4));
        Assert.Equal("two", _field.SelectedText);

        // Sixty wide letters overrun the 300 units of the field. A press just inside the label's
        // right edge must count the scrolled part too, and so put the caret after the last letter.
        _field.Text = new string('m', 60);
        var right = _field.TextLabel!.Node.LocalToScreen(new(_field.TextLabel.Node.Rect.Right - 1, 0));
        Input.PointerDown(right);
        Assert.Equal(60, _field.CaretIndex);
    }

    [Fact]
    public void TheEditEndsBeforeTheClickThatTakesTheFocusAndEnterIsToldApart()
    {
        List<string> events = [];
        var button = Box("button", y: 200).Add<Button>();
        button.Clicked += () => events.Add("click");
        _field.EndEdit += text => events.Add($"end {text} {_field.EndedByEnter}");
        _field.Submitted += text => events.Add($"submit {text}");

        // Clicking away ends the edit before the button hears its click. Enter ends it with
        // EndedByEnter true and then submits; Escape ends it with false and submits nothing.
        Input.TypeText("a");
        Click(button.Node);
        _field.Focus();
        Input.TypeText("b");
        Input.KeyDown(Key.Enter);
        _field.Focus();
        Input.KeyDown(Key.Escape);
        Run();

        Assert.Equal(["end a False", "click", "end ab True", "submit ab", "end ab False"], events);
        // The field has used up the Escape, so it must not also count as going back.
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void CompositionShowsButCountsOnlyOnceCommitted()
    {
        List<string> values = [];
        _field.ValueChanged += values.Add;
        Assert.True(_field.Placeholder!.Enabled);

        Input.Compose("nam");
        // During composition Enter belongs to the composition, so the edit goes on and Text stays
        // empty. The typed text then replaces what was composed and raises ValueChanged once.
        Input.KeyDown(Key.Enter);
        Assert.Equal(("nam", "", false, true), (_field.TextLabel!.Text, _field.Text, _field.Placeholder.Enabled, _field.IsFocused));

        Input.TypeText("नम");
        Assert.Equal("नम", _field.TextLabel.Text);
        Assert.Equal(["नम"], values);
    }

    [Fact]
    public void SeveralLinesTakeEnterAndTheArrows()
    {
        _field.Multiline = true;
        Input.TypeText("111");
        Input.KeyDown(Key.Enter);
        Input.KeyDown(Key.Enter);
        Input.TypeText("2");
        // Up from behind the 2 lands on the empty line, where 3 is typed. Up again reaches the
        // first line behind its first 1, so 4 goes in there; two steps down lead back behind the
        // 2.
        Input.KeyDown(Key.Up);
        Input.TypeText("3");
        Input.KeyDown(Key.Up);
        Input.TypeText("4");
        Input.KeyDown(Key.Down);
        Input.KeyDown(Key.Down);
        Input.TypeText("5");
        Assert.Equal("1411\n3\n25", _field.Text);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopiedAndTabMovesOn()
    {
        var next = Make(y: -100);
        (_field.ContentType, Device.Clipboard) = (ContentType.Password, "kept");
        Input.TypeText("pin");
        Input.KeyDown(Key.A, KeyModifiers.Control);
        Input.KeyDown(Key.C, KeyModifiers.Control);
        Input.KeyDown(Key.Tab);
        Assert.Equal(("•••", "kept", true), (_field.TextLabel!.Text, Device.Clipboard, next.IsFocused));
    }

    private Vector2 PointAt(int index)
    {
        // The left edge at half height is where the caret stands before that character, so a drag
        // from PointAt(4) to PointAt(7) covers characters 4 to 6.
        var box = _field.TextLabel!.BoundsOf(index, 1)[0];
        return _field.TextLabel.Node.LocalToScreen(box.At(new(0, 0.5f)));
    }

    private InputField Make(float y)
    {
        var node = Box("field", y: y);
        node.Size = new(300, 48);
        // The field's Placeholder comes to refer to this label though nothing here assigns it, so
        // the child is made before the InputField is added.
        new Node("Placeholder", node).Add(new Label { Text = "Your name" });
        return node.Add<InputField>();
    }
}
