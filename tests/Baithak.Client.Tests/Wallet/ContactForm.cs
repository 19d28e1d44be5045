namespace Baithak.Client.Tests.Wallet;

/// <summary>The wallet's contact form, as a player first fills it in.</summary>
internal static class ContactForm
{
    public const string Name = "Asha Rao";
    public const string Phone = "9876543210";
    public const string Mail = "asha@example.com";

    /// <summary>Types a name, a phone number and an e-mail address into the open form, and saves it.</summary>
    public static void FillInContact(this TestWorld game)
    {
        game.Type("inputName_tr", Name);
        game.Type("inputPhone_tr", Phone);
        game.Type("inputEmail_tr", Mail);
        game.Click("rechargeInfoBtn_tr");
    }
}
