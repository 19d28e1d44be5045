namespace poke;

/// <summary>Takes the life-cycle steps that widgets post to <see cref="LocalProxy"/>.</summary>
public interface Iproxy
{
    void Handle(Component? component, string? func, string? typeName);
}
