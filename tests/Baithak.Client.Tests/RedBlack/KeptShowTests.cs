/*
 * Puts a show message in place before any table exists, then builds the table, its systems and the
 * view, and checks what the view draws from it. The order matters: the bus log has to listen
 * before OpenView, because opening posts both messages.
 */
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.RedBlack;

/// <summary>A round's screen built after its show message arrived draws from the show message kept from it.</summary>
public sealed class KeptShowTests : RedBlackTableTest
{
    [Fact]
    public void TheHeadsOfANewScreenBringTheKeptWinRateAndChipValuesAndSayTheTableIsShown()
    {
        var show = new BeginGameShow { bluewinRate = 70, waitBetTime = 15, maxBetLimit = 5_000_000 };
        show.jettonPos.AddRange([1_000, 5_000, 10_000, 50_000, 100_000]);
        for (var place = 0; place < 3; place++)
        {
            show.richmanList.Add(Featured($"rich{place}"));
            show.winmanList.Add(Featured($"winner{place}"));
        }

        RedBlackFightData.mShowData = show;
        NewTable();
        _ = new RedBlackFightNetSystem();
        _ = new RedBlackFightPlayerSystem();
        _ = new RedBlackFightUIFreshSystem();
        var heard = new BusLog(eMsg.eRBConnectShow, eMsg.eHeadFreshDown);

        UIManager.Instance.OpenView(nameof(red_black_view));
        var view = RedBlackFightDataUtil.mData!.mView!;
        // Only blue's rate is sent; red's is the rest of the hundred, 100 − 70 = 30.
        Assert.Equal(("70%", "30%"), (view.blueRate_txt.Text, view.redRate_txt.Text));
        // Chip 4 is the last of jettonPos, 100,000 thousandths.
        Assert.Equal("100.00", view.GetChipText(4).Text);
        Assert.Equal([eMsg.eRBConnectShow, eMsg.eHeadFreshDown], heard.Heard.Select(message => message.Id));

        static playerInfo Featured(string id) => new() { roleid = id, gem = 1_000, headInfo = new PlayerHeadInfo { name = id } };
    }
}
