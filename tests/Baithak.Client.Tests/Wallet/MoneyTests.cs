/*
 * Checks how amounts, held as whole thousandths of a rupee, are written, shared and read back, and
 * how the wallet's warning label and message box behave. The money tests are plain calls with
 * expected texts; the others need the main scene, which the constructor sets up, and move time on
 * by hand. The test framework makes a new instance for each test, so each has its own world.
 */
namespace Baithak.Client.Tests.Wallet;

public sealed class MoneyTests : IDisposable
{
    private readonly TestWorld _world = new();

    public MoneyTests() => _world.UseMainScene();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Digits are dropped toward zero, also below it: -1,234 gives -1.23. From a million rupees on,
    /// all three forms switch to millions with at most one decimal, so 1.05 million reads 1M.
    /// </summary>
    [Theory]
    [InlineData(0, "₹0.00", "0", "0.000")]
    [InlineData(5, "₹0.00", "0", "0.005")]
    [InlineData(10, "₹0.01", "0", "0.010")]
    [InlineData(999, "₹0.99", "0", "0.999")]
    [InlineData(1_000, "₹1.00", "1", "1.000")]
    [InlineData(1_239, "₹1.23", "1", "1.239")]
    [InlineData(1999, "₹1.99", "1", "1.999")]
    [InlineData(12_345, "₹12.34", "12", "12.345")]
    [InlineData(999_999, "₹999.99", "999", "999.999")]
    [InlineData(1_000_000, "₹1,000.00", "1,000", "1,000.000")]
    [InlineData(1_234_567, "₹1,234.56", "1,234", "1,234.567")]
    [InlineData(12_345_678, "₹12,345.67", "12,345", "12,345.678")]
    [InlineData(999_999_999, "₹999,999.99", "999,999", "999,999.999")]
    [InlineData(1_000_000_000, "₹1M", "1M", "1M")]
    [InlineData(1_050_000_000, "₹1M", "1M", "1M")]
    [InlineData(1_234_567_890, "₹1.2M", "1.2M", "1.2M")]
    [InlineData(int.MaxValue, "₹2.1M", "2.1M", "2.1M")]
    [InlineData(-1234, "₹-1.23", "-1", "-1.234")]
    public void AmountsAreCutAndNeverRounded(int thousandths, string standard, string whole, string exact) =>
        Assert.Equal(
            (standard, whole, exact),
            (RivuBundle.GetText(thousandths), Money.WholeRupees(thousandths), Money.ThreeDecimals(thousandths)));

    [Fact]
    public void RatesAreCutToo()
    {
        // A whole of zero gives 0 percent instead of a division by zero.
        Assert.Equal((33, 0), (Money.Percent(33_333, 100_000), Money.Percent(5, 0)));
        // Rates are hundredths of a percent: 250 is 2.5%, cut to 2.
        Assert.Equal("2%", Money.WholePercent(250));
        Assert.Equal(["25", "12.5", "0.01"], ((int[])[2500, 1250, 1]).Select(Money.ExactPercent));
        // 3.33% of 280 rupees is 9.324, cut to 9.32.
        Assert.Equal("9.32", Money.TwoDecimals(Money.Share(280 * Money.Rupee, 333)));
        Assert.Equal(-1.23f, GameLobby.ChangeNumTwo1(-1239));
    }

    /// <summary>
    /// A fourth decimal is cut, and a leading space or a missing zero is accepted. One thousandth
    /// above int.MaxValue fails rather than wrapping round, as do a sign, a comma and empty text.
    /// </summary>
    [Theory]
    [InlineData("10.1234", 10_123)]
    [InlineData(" .5", 500)]
    [InlineData("2147483.647", int.MaxValue)]
    [InlineData("2147483.648", null)]
    [InlineData("-5", null)]
    [InlineData("1,5", null)]
    [InlineData("", null)]
    public void TypedRupeesBecomeThousandths(string typed, int? thousandths) =>
        Assert.Equal(thousandths, Money.TryParse(typed, out var amount) ? amount : null);

    [Fact]
    public void ASecondWarningInASlotStartsAfresh()
    {
        var (label, steps) = (new Node("warning", _world.Canvas).Add<Label>(), new SingleActionCalls());
        RivuBundle.DoWarning(label, "Too short", steps, id: 1, sesssion: 0);
        _world.Run(0.1f);
        // An empty text keeps the label's words; the jump back to double size shows that the
        // warning has begun again.
        RivuBundle.DoWarning(label, "", steps, id: 1, sesssion: 0);
        Assert.Equal(("Too short", 2f), (label.Text, label.Node.LocalScale.X));

        // This is 2.05 seconds after the first warning but 1.95 after the second. The label is
        // still solid, so the first one's hiding step no longer runs.
        _world.Run(1.95f);
        Assert.Equal((1f, 1f), (label.Color.A, label.Node.LocalScale.X));
        _world.Run(0.1f);
        Assert.Equal(0, label.Color.A);

        RivuBundle.DoWarning(label, "", steps, id: 1, sesssion: 0);
        // Finishing the session's steps brings the label to its end state, hidden and at normal
        // size, without the wait.
        steps.DoAllAction(0);
        _world.Frames();
        Assert.Equal((0f, 1f), (label.Color.A, label.Node.LocalScale.X));
    }

    [Fact]
    public void OnlyTheBoxesButtonRunsItsStep()
    {
        var runs = 0;
        real_money_messagebox.ShowMessageBox("Title", "Text", "", () => runs++);
        Assert.Equal(["Text", "Title"], _world.Texts(_world.Find("content_tr")).Order());
        // A tap away from the button closes the box without running its step.
        _world.ClickAt(new Vector2(10, 10));
        _world.UntilGone(nameof(real_money_messagebox));
        Assert.Equal(0, runs);

        // Adds ten if the box still shows when the step runs, so a total of one proves both that
        // it ran once and that the box had gone first. A null caption gives the button the text
        // OK.
        real_money_messagebox.ShowMessageBox("Title", "Text", null, () => runs += _world.IsShown(nameof(real_money_messagebox)) ? 10 : 1);
        _world.ClickText("OK");
        Assert.Equal(1, runs);
    }
}
