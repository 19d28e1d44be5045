using System.Diagnostics;

namespace Baithak.Practice.Tests.Storage;

/// <summary>
/// Plays the game that a kill run kills, in its window, as a player does: with the pointer and the keys, through xdotool, and with
/// eyes for a few patches of the screen, through ImageMagick's <c>import</c>, which tell which screen is up and whether a button has
/// come. The window is drawn 1280 by 720 at the corner of a display that the run gives to the game alone.
/// </summary>
internal sealed class KillWindow
{
    /// <summary>How long a screen may take to come, on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The patches by which the screens are known: a part of a button, a field or the scenery, and its colour. Each lies clear of
    // any text, so that it is the same in both languages.
    private static readonly Mark[] Loading = [new(492, 108, 247, 207, 109), new(640, 108, 41, 16, 49)];
    private static readonly Mark[] Login = [new(490, 388, 252, 181, 47), new(640, 700, 22, 10, 34)];
    private static readonly Mark[] SignInName = [new(640, 392, 19, 10, 40), new(640, 700, 15, 7, 34)];
    private static readonly Mark[] SignInWeek = [new(560, 610, 11, 131, 92)];
    private static readonly Mark[] Lobby = [new(157, 300, 243, 240, 233), new(880, 300, 236, 227, 200), new(1110, 675, 154, 94, 18)];
    private static readonly Mark[] RedBlack = [new(640, 240, 38, 134, 92)];
    private static readonly Mark[] QuitBox = [new(580, 463, 249, 168, 30), new(950, 227, 242, 200, 191)];
    private static readonly Mark[] LeaveBox = [new(580, 484, 250, 170, 33), new(560, 200, 140, 24, 55), new(640, 330, 50, 26, 82)];
    private static readonly Mark[] Wallet = [new(880, 395, 11, 85, 61), new(900, 108, 86, 44, 130)];
    private static readonly Mark[] ContactDetails = [new(640, 586, 172, 109, 22), new(640, 258, 18, 10, 39)];
    private static readonly Mark[] Payment = [new(640, 592, 163, 102, 22), new(640, 388, 251, 245, 230)];
    private static readonly Mark[] Added = [new(640, 505, 163, 103, 23), new(640, 634, 71, 45, 40)];
    private static readonly Mark[] Store = [new(1120, 374, 146, 88, 18), new(42, 37, 144, 114, 115)];
    private static readonly Mark[] PurchaseAsked = [new(825, 488, 173, 106, 18), new(1120, 374, 70, 44, 39)];
    private static readonly Mark[] Purchased = [new(520, 578, 13, 142, 99), new(780, 574, 16, 148, 103)];
    private static readonly Mark[] BankDetailsAsked = [new(640, 488, 167, 106, 23), new(640, 663, 49, 26, 38)];
    private static readonly Mark[] BankDetails = [new(640, 663, 168, 105, 21), new(640, 459, 18, 10, 40)];
    private static readonly Mark[] Withdrawal = [new(480, 660, 251, 176, 42), new(640, 243, 18, 10, 40), new(640, 459, 48, 24, 81)];

    /// <summary>The step that lasts from a bet at red/black to the next, while the round is settled.</summary>
    public const string WatchingRedBlack = "watching red/black";

    /// <summary>The places of red/black's ₹1 and ₹100 chips in the tray.</summary>
    public const string SmallestChip = "472 610";
    public const string LargestChip = "808 627";

    public KillWindow(Process game) => Game = game;

    public Process Game { get; }

    /// <summary>What the window was doing last, for the tally of where the kills fell.</summary>
    public string Step
    {
        get;
        private set
        {
            field = value;
            Steps++;
        }
    } = "starting";

    /// <summary>How many steps the window has begun since the game started.</summary>
    public int Steps { get; private set; }

    /// <summary>Clicks a place, after a pause for what the last click did to have been drawn.</summary>
    public static async Task ClickAsync(params string[] places)
    {
        foreach (var place in places)
        {
            await Task.Delay(TimeSpan.FromSeconds(1.5));
            await RunAsync("xdotool", ["mousemove", .. place.Split(' '), "click", "1"]);
        }
    }

    /// <summary>Comes to the lobby, signing in with the practice's Google under a name and collecting the day's bonus if offered.</summary>
    public async Task ToLobbyAsync(string name)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            if (Game.HasExited)
            {
                throw new GameKilledException();
            }

            if (patience.Elapsed > Patience)
            {
                await FailAsync("did not come back to the lobby");
            }

            var screen = await LookAsync();
            if (Shows(screen, Lobby))
            {
                return;
            }

            if (Shows(screen, Loading))
            {
                // The back key would ask whether to quit.
                await Task.Delay(TimeSpan.FromSeconds(0.5));
            }
            else if (Shows(screen, QuitBox))
            {
                // The back key asks whether to quit the game, and asks again at every press; the cross closes the box.
                Step = "keeping the game";
                await ClickAsync("950 227");
                await Task.Delay(TimeSpan.FromSeconds(1.2));
            }
            else if (Shows(screen, Login))
            {
                // The game signs in again by itself with the last login, which may take the lobby there under the click.
                Step = "signing in";
                await ClickAsync("540 542");
                if (await UntilAsync(SignInName, Lobby, SignInWeek) == 0)
                {
                    await RunAsync("xdotool", ["type", "--delay", "40", name]);
                    await ClickAsync("775 503");
                }
            }
            else if (Shows(screen, LeaveBox))
            {
                // What was bet at red/black before the kill stays on the table.
                Step = "leaving the table";
                await ClickAsync("640 484");
            }
            else if (Shows(screen, SignInWeek))
            {
                Step = "collecting the sign-in bonus";
                await ClickAsync("640 597");
            }
            else
            {
                // A table, a notice or an offer: the back key leaves each.
                Step = "going back to the lobby";
                await RunAsync("xdotool", ["key", "Escape"]);
                await Task.Delay(TimeSpan.FromSeconds(1.2));
            }
        }
    }

    /// <summary>Waits for the login screen, which a busy machine may take some seconds to show.</summary>
    public Task UntilLoginAsync() => UntilAsync(Login);

    /// <summary>Opens the wallet from the lobby, giving the contact details that it asks for the first time.</summary>
    public async Task OpenWalletAsync(Contact contact)
    {
        Step = "opening the wallet";
        await ClickAsync("1110 675");
        if (await UntilAsync(Wallet, ContactDetails) == 1)
        {
            Step = "giving the contact details";
            await TypeAsync("640 258", contact.Name);
            await TypeAsync("640 361", contact.Phone);
            await TypeAsync("640 464", contact.Mail);
            await ClickAsync("640 586");
            await UntilAsync(Wallet);
        }
    }

    /// <summary>Adds the package on offer from the wallet, pays on the payment page and closes the box that tells of it.</summary>
    /// <param name="paid">Called once the box has told of the deposit.</param>
    public async Task DepositAsync(Action paying, Action paid)
    {
        await StepAsync("choosing a deposit", "640 645", Payment);
        Step = "paying";
        paying();
        await ClickAsync("640 592");
        await UntilAsync(Added);
        paid();
        Step = "closing the deposit's box";
        await ClickAsync("640 505");
    }

    /// <summary>Buys the second package of the chip store and collects it.</summary>
    /// <param name="bought">Called once the purchase has been shown as made.</param>
    public async Task BuyAsync(Action buying, Action bought)
    {
        await StepAsync("opening the store", "795 598", Store);
        await StepAsync("choosing a package", "1120 374", PurchaseAsked);
        Step = "buying";
        buying();
        await ClickAsync("825 488");
        await UntilAsync(Purchased);
        bought();
        Step = "collecting the purchase";
        await ClickAsync("640 574");
    }

    /// <summary>Asks from the wallet to withdraw, giving the bank details that it asks for the first time.</summary>
    public async Task WithdrawAsync(Contact contact, string rupees, Action asking)
    {
        Step = "opening the withdrawal";
        await ClickAsync("833 108");
        if (await UntilAsync(Withdrawal, BankDetailsAsked) == 1)
        {
            Step = "giving the bank details";
            await ClickAsync("640 488");
            await UntilAsync(BankDetails);
            await TypeAsync("640 459", contact.Account);

            // The code's field lies below the fold; the tab key brings it up, past the holder's name, which the contact gave.
            await RunAsync("xdotool", ["key", "Tab", "Tab"]);
            await RunAsync("xdotool", ["type", "--delay", "40", contact.Code]);
            await ClickAsync("640 663");
            await Task.Delay(TimeSpan.FromSeconds(1));
            await RunAsync("xdotool", ["key", "Escape"]);
            await UntilAsync(Wallet);
            await ClickAsync("833 108");
            await UntilAsync(Withdrawal);
        }

        Step = "withdrawing";
        await TypeAsync("640 243", rupees);
        asking();
        await ClickAsync("640 666");
        await Task.Delay(TimeSpan.FromSeconds(2));
    }

    /// <summary>Goes to red/black from the lobby and bets the given chip on black, twice.</summary>
    /// <param name="chip">The place of the chip in the tray.</param>
    public async Task BetAsync(string chip)
    {
        await StepAsync("sitting at red/black", "640 400", RedBlack);
        await BetAgainAsync(chip);
    }

    /// <summary>Bets the given chip on black, twice, at the red/black table; out of a round's betting time the table refuses it.</summary>
    public async Task BetAgainAsync(string chip)
    {
        if (Game.HasExited)
        {
            throw new GameKilledException();
        }

        Step = "betting at red/black";
        await ClickAsync(chip, "390 380", "390 380");
        Step = WatchingRedBlack;
    }

    /// <summary>Clicks a place and waits for the screen that the click brings.</summary>
    private async Task StepAsync(string step, string place, Mark[] next)
    {
        Step = step;
        await ClickAsync(place);
        await UntilAsync(next);
    }

    private static async Task RunAsync(string program, string[] arguments)
    {
        using var tool = Process.Start(program, arguments);
        await tool.WaitForExitAsync();
    }

    private static async Task TypeAsync(string place, string text)
    {
        await ClickAsync(place);
        await RunAsync("xdotool", ["key", "ctrl+a", "BackSpace"]);
        await RunAsync("xdotool", ["type", "--delay", "40", text]);
    }

    /// <summary>Waits until one of the screens is up.</summary>
    /// <returns>The index of the screen that came.</returns>
    /// <exception cref="GameKilledException">The game has been killed first, which ends what the window was doing.</exception>
    private async Task<int> UntilAsync(params Mark[][] screens)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            if (Game.HasExited)
            {
                throw new GameKilledException();
            }

            var screen = await LookAsync();
            if (Array.FindIndex(screens, marks => Shows(screen, marks)) is var found and >= 0)
            {
                return found;
            }

            if (patience.Elapsed > Patience)
            {
                await FailAsync("did not show what it should have");
            }

            await Task.Delay(200);
        }
    }

    /// <summary>Fails, naming the step and a picture of the screen, which is all there is to go on afterwards.</summary>
    private async Task FailAsync(string what)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "baithak-failures")).FullName;
        var picture = Path.Combine(folder, $"kill-window-{Guid.NewGuid():N}.png");
        await RunAsync("import", ["-window", "root", picture]);
        Assert.Fail($"The window {what} once it was {Step}; the screen is in {picture}.");
    }

    /// <summary>The top left 1280 by 720 pixels of the display, three bytes each.</summary>
    private static async Task<byte[]> LookAsync()
    {
        var start = new ProcessStartInfo("import", "-window root -crop 1280x720+0+0 -depth 8 rgb:-") { RedirectStandardOutput = true };
        using var import = Process.Start(start)!;
        using var pixels = new MemoryStream();
        await import.StandardOutput.BaseStream.CopyToAsync(pixels);
        await import.WaitForExitAsync();
        return pixels.ToArray();
    }

    private static bool Shows(byte[] screen, Mark[] marks) => screen.Length == 1280 * 720 * 3 && marks.All(mark => mark.IsOn(screen));

    /// <summary>What the window's steps throw once the game is gone: nothing that it was doing can go on.</summary>
    public sealed class GameKilledException() : Exception("The game was killed.");

    /// <summary>The details that the wallet asks of the player, which no log may hold but for the name.</summary>
    public sealed record Contact(string Name, string Phone, string Mail, string Account, string Code);

    /// <summary>A patch of 9 by 9 pixels around a point, and the colour that it has on average when its screen is up.</summary>
    private readonly record struct Mark(int X, int Y, byte Red, byte Green, byte Blue)
    {
        public bool IsOn(byte[] screen)
        {
            var (red, green, blue) = (0, 0, 0);
            for (var y = Y - 4; y <= Y + 4; y++)
            {
                for (var x = X - 4; x <= X + 4; x++)
                {
                    var at = 3 * ((y * 1280) + x);
                    (red, green, blue) = (red + screen[at], green + screen[at + 1], blue + screen[at + 2]);
                }
            }

            return Math.Abs((red / 81) - Red) + Math.Abs((green / 81) - Green) + Math.Abs((blue / 81) - Blue) < 60;
        }
    }
}
