namespace Baithak.Engine.Ui;

/// <summary>A switch, check box, radio button or tab.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _on;

    /// <summary>Raised when the value changes, by the player or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _on;
        set => SetValue(value, notify: true);
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? OnLook { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public Node? OffLook { get; set; }

    /// <summary>While it is null, the toggle belongs to the group on the parent node, if it has one.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            value?.Join(this);
        }
    }

    internal ToggleGroup? ActualGroup => Group ?? Node?.Parent?.Get<ToggleGroup>();

    public void RemoveListeners() => ValueChanged = null;

    public void SetWithoutNotice(bool on) => SetValue(on, notify: false);

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable && !(_on && ActualGroup is { AllowsNone: false }))
        {
            IsOn = !_on;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void SetValue(bool on, bool notify)
    {
        if (on == _on)
        {
            return;
        }

        _on = on;
        ShowValue();
        if (on)
        {
            ActualGroup?.Others(this).ForEach(other => other.SetValue(false, notify));
        }

        if (notify)
        {
            ValueChanged?.Invoke(on);
        }
    }

    private void ShowValue()
    {
        OnLook?.Active = _on;
        OffLook?.Active = !_on;
    }
}
