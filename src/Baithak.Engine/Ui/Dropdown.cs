namespace Baithak.Engine.Ui;

/// <summary>A button that unfolds a list of further buttons, of which one is chosen.</summary>
public class Dropdown : Button
{
    /// <summary>Raised with the index of the option when another one is chosen.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The node that unfolds. Its children are the options, each with a <see cref="Button"/>.</summary>
    public Node? Options { get; set; }

    /// <summary>Shows the wording of the chosen option.</summary>
    public Label? Caption { get; set; }

    public int Value { get; private set; }

    public void RemoveListeners() => ValueChanged = null;

    public void Choose(int index)
    {
        Options?.Active = false;
        Caption?.Text = Options?.GetChild(index).GetInChildren<Label>()?.Text ?? "";
        if (index != Value)
        {
            Value = index;
            ValueChanged?.Invoke(index);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clicked += () => Options?.Active = !Options.Active;
        foreach (var option in Options?.Children ?? [])
        {
            option.Require<Button>().Clicked += () => Choose(option.SiblingIndex);
        }
    }
}
