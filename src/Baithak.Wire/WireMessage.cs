using ProtoBuf;

namespace Baithak.Wire;

/// <summary>The base of the <c>gin.*</c> messages. It keeps the fields that decoding met and the class does not know.</summary>
public abstract class WireMessage : IExtensible
{
    private UnknownFields? _unknown;

    IExtension? IExtensible.GetExtensionObject(bool createIfMissing) => createIfMissing ? _unknown ??= new UnknownFields() : _unknown;

    /// <summary>The library's own store copies all that it holds for each new field, so a body of many would stall its reader.</summary>
    private sealed class UnknownFields : MemoryStream, IExtension
    {
        public Stream BeginAppend() => this;

        public void EndAppend(Stream stream, bool commit)
        {
            // A field that fails takes its whole message with it, so there is nothing to undo.
        }

        public Stream BeginQuery() => new MemoryStream(GetBuffer(), 0, GetLength(), writable: false);

        public void EndQuery(Stream stream) => stream.Dispose();

        public int GetLength() => (int)Length;
    }
}
