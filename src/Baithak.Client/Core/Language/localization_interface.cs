namespace poke;

/// <summary>The texts of one language.</summary>
public interface localization_interface
{
    string? GetStr(string key1, string key2);
}
