namespace Baithak.Client.Tests.Endurance;

/// <summary>What scripts/endurance asks for. Without it the runs are short.</summary>
internal static class RunSettings
{
    public static int? Length => Read("ENDURANCE_LENGTH");

    public static int Seed => Read("ENDURANCE_SEED") ?? 1;

    private static int? Read(string name) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : null;
}
