namespace poke;

/// <summary>One way of signing in.</summary>
public interface ILogin
{
    // PENDING: everything but the type.
    eLoginType LoginType { get; }

    string Name => "";

    string Avator => "";
}
