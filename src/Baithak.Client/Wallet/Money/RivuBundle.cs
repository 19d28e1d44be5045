namespace poke;

/// <summary>What the money screens share: the text of an amount, and the warning beside a field that is filled in wrongly.</summary>
public static class RivuBundle
{
    private const float ShrinkSeconds = 0.4f;
    private const float WarningSeconds = 2;

    private static string? _moneySymbol;

    /// <summary>The currency sign of the language in which it was first read.</summary>
    public static string moneySymbol =>
        string.IsNullOrEmpty(_moneySymbol) ? _moneySymbol = Localization.GetStr(NumberShow.CurrencyPrefixKey) : _moneySymbol;

    /// <summary>An amount in thousandths as the player reads it: "₹1,234.56".</summary>
    public static string GetText(int count) => moneySymbol + Money.TwoDecimals(count);

    /// <summary>Pops a label into view for two seconds. It ends any earlier warning of the same slot.</summary>
    /// <param name="warning">Empty to keep the label's own text.</param>
    /// <param name="action">The screen's steps, which it runs when it is released. The one that ends this warning is stored there.</param>
    /// <param name="id">The slot within the group.</param>
    /// <param name="sesssion">The group of steps.</param>
    public static void DoWarning(Label tx, string? warning, SingleActionCalls action, int id, int sesssion)
    {
        action.GetAction(sesssion, id)?.Invoke();
        if (!string.IsNullOrEmpty(warning))
        {
            tx.Text = warning;
        }

        var (node, scale, color) = (tx.Node, tx.Node.LocalScale, tx.Color);
        tx.Color = color with { A = 1 };
        node.LocalScale = scale * 2;
        var animation = Tween.Sequence()
            .Append(node.TweenScale(1, ShrinkSeconds).WithEase(Ease.OutBack))
            .InsertCallback(WarningSeconds, Hide)
            .OwnedBy(node);
        action.AddAction(sesssion, id, () =>
        {
            animation.Kill();
            node.LocalScale = scale;
            Hide();
        });

        void Hide() => tx.Color = color with { A = 0 };
    }
}
