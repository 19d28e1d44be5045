namespace poke;

/// <summary>A label that shows the text of a key in the current language. Templates make one for every text with a key.</summary>
public class LocalizeText : Label, IKeyedLabel
{
    internal const string Created = nameof(OnAwake);
    internal const string Destroyed = nameof(OnDestroy);

    /// <summary>Read when the label is first shown; from then on use <see cref="Localization.SetTxt"/>.</summary>
    public string localKey { get; set; } = "";

    public string Key
    {
        get => localKey;
        set => localKey = value;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        LocalProxy.Instance.Post(this, Created, nameof(LocalizeText));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LocalProxy.Instance.Post(this, Destroyed, nameof(LocalizeText));
    }
}
