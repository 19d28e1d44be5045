using System.Text.RegularExpressions;

namespace poke;

/// <summary>A label whose <c>&lt;a href=target&gt;</c> links are blue and report clicks.</summary>
public partial class HyperLinkText : Label, IClickHandler
{
    /// <summary>A link was clicked; the argument is its target.</summary>
    public event Action<string>? onHrefClick;

    protected override string ShownMarkup => s_HrefRegex.Replace(Text, "<a href=$1><color=blue>$2</color></a>");

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    /// <summary>The text as it looks: each link replaced by its blue label.</summary>
    public string GetOutputText() => s_HrefRegex.Replace(Text, "<color=blue>$2</color>");

    public void OnClick(PointerEvent pointer)
    {
        if (Node.ScreenToLocal(pointer.Position) is { } point && LinkAt(point) is { } target)
        {
            onHrefClick?.Invoke(target);
        }
    }
}
