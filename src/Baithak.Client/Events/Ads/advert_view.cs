/*
 * Runs one advert card from opening to a single reported result. OnShow takes the callback that
 * the opener passes as the first argument, then starts a repeating one-second tween that swaps the
 * skip button for the done button at zero. Both buttons and the back action go through End, which
 * closes the card and hands the result to the callback.
 */
using System.Globalization;

namespace poke;

/// <summary>The practice advert: a card of the game's own that counts down, and may be skipped; it reports how it ended.</summary>
public sealed class advert_view : UIBase
{
    public const int Seconds = 5;

    [Bind] public Node ViewNode_tr = null!;
    [Bind] public Label countdown_txt = null!;
    [Bind] public Node btnSkip_tr = null!;
    [Bind] public Node btnDone_tr = null!;

    private Action<AdvertResult>? _ended;
    private Tween? _countdown;

    public override ViewType GetViewType() => ViewType.Notice;

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        _ended = args is [Action<AdvertResult> ended, ..] ? ended : null;
        btnDone_tr.Active = false;
        ButtonWarp.Get(btnSkip_tr).SetClickFunc(() => End(AdvertResult.Skipped));
        ButtonWarp.Get(btnDone_tr).SetClickFunc(() => End(AdvertResult.Finished));
        var left = Seconds;
        countdown_txt.Text = left.ToString(CultureInfo.InvariantCulture);
        // Ticks once a second: the text goes from 5 through 4, 3, 2 and 1 to 0, and the fifth tick
        // stops the loop.
        _countdown = Tween.After(1, () =>
        {
            left--;
            countdown_txt.Text = left.ToString(CultureInfo.InvariantCulture);
            if (left <= 0)
            {
                _countdown?.Kill();
                (btnSkip_tr.Active, btnDone_tr.Active) = (false, true);
            }
        }).Loop();
    }

    public override void BackBefore() => End(AdvertResult.Skipped);

    public override void OnHide()
    {
        _countdown?.Kill();
        base.OnHide();
    }

    private void End(AdvertResult result)
    {
        var ended = _ended;
        // Cleared before closing, so a second call finds null and the opener hears one result per
        // showing.
        _ended = null;
        CloseSelf();
        ended?.Invoke(result);
    }
}
