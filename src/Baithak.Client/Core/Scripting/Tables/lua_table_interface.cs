namespace poke;

/// <summary>A configuration table with numbered rows. An absent number reads as -1, and an absent text as "nil".</summary>
public interface lua_table_interface
{
    bool ContainKey_int(int key1);

    int GetInt(int key1, string key2);

    string GetStr(int key1, string key2);

    float GetFloat(int key1, string key2);

    /// <summary>The row keys, in the order in which screens list them.</summary>
    List<int> GetKeys();

    /// <summary>The number of rows from key 1 on; a row 0 does not count.</summary>
    int GetLength();
}
