namespace poke;

/// <summary>A configuration table with named rows. An absent number reads as -1.</summary>
public interface singleValue_interface
{
    bool ContainKey_str(string key1);

    int GetInt(string key1, string key2);
}
