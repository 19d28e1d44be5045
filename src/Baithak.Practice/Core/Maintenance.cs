namespace Baithak.Practice.Core;

/// <summary>A break in service.</summary>
/// <param name="TextKey">The text that the client's maintenance box shows.</param>
/// <param name="Notice">The longer notice, which the client fetches as <c>servermaintain.txt</c>.</param>
/// <param name="RetrySeconds">How long the client must wait before it tries to log in again.</param>
public sealed record Maintenance(
    string TextKey = "SERVER_ERROR_169",
    string Notice = "We are working on the practice server. Your chips and gems are safe.",
    int RetrySeconds = 30);
