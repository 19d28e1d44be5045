namespace poke;

/// <summary>A whole login through one provider.</summary>
public interface ILogin : IProcessState
{
    string Name { get; }

    /// <summary>The address of the provider's picture of the player, or empty.</summary>
    string Avator { get; }

    /// <summary>The player's id at the provider. A guest's is a credential: never log or show it.</summary>
    [HiddenFromScripts]
    string Account { get; }

    eLoginType LoginType { get; }

    void Login(object? para);

    void LoginOut(object? para);
}
