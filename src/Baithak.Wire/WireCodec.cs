using System.Collections;
using ProtoBuf;
using ProtoBuf.Meta;

namespace Baithak.Wire;

/// <summary>
/// Turns the <c>gin.*</c> messages into proto2 bytes and back, on any thread. Fields that a class does not know survive a decode
/// and a re-encode. Required fields are not enforced: one that the sender left out stays at its initial value, which is null for a
/// string, bytes or a message.
/// </summary>
public static class WireCodec
{
    /// <summary>How deep <see cref="Sample"/> fills the messages within a message.</summary>
    private const int Nesting = 3;

    private static int _warmedUp;

    public static byte[] Encode(object message)
    {
        using var stream = new MemoryStream();
        RuntimeTypeModel.Default.Serialize(stream, message);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The body is not an encoding of <paramref name="type"/>.</exception>
    public static object Decode(Type type, ReadOnlyMemory<byte> body)
    {
        try
        {
            return RuntimeTypeModel.Default.Deserialize(type, body, Activator.CreateInstance(type));
        }
        catch (Exception error)
            when (error is ProtoException or IOException or OverflowException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"The body is not a {type.FullName}.", error);
        }
    }

    /// <inheritdoc cref="Decode(Type, ReadOnlyMemory{byte})"/>
    public static T Decode<T>(ReadOnlyMemory<byte> body)
        where T : class => (T)Decode(typeof(T), body);

    /// <summary>
    /// Builds every message's serializer ahead of its first use. Slow: call it off the main thread. Only the first call does the work:
    /// the window and the network manager both ask, and a second pass beside the first only competed with it, and with the frames,
    /// for the compiler, and heaped up some megabytes of garbage.
    /// </summary>
    /// <param name="first">
    /// Messages to build before the others, as those that come soonest: the whole pass takes a second or two, and a message that comes
    /// before the pass has reached it is built in the frame that reads it.
    /// </param>
    public static void WarmUp(params IEnumerable<Type> first)
    {
        if (Interlocked.Exchange(ref _warmedUp, 1) == 0)
        {
            foreach (var type in first)
            {
                Decode(type, Encode(Sample(type)));
            }

            BuildEverySerializer();
        }
    }

    /// <summary>Builds every message's serializer and runs it once, on an empty message of its type.</summary>
    public static void BuildEverySerializer()
    {
        foreach (var type in typeof(WireCodec).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WireMessage))))
        {
            Build(type);
        }
    }

    private static void Build(Type type) => Decode(type, Encode(Activator.CreateInstance(type)!));

    /// <summary>
    /// A message with one item in each list, and its messages filled so, to a depth: an empty one reaches none of the code that reads a
    /// repeated field or a nested message, which the first real one then compiled in the frame that read it, some 10 to 18 ms for the
    /// lobby's winning goals.
    /// </summary>
    internal static object Sample(Type type, int depth = Nesting)
    {
        var message = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties().Where(property => property.IsDefined(typeof(ProtoMemberAttribute), false)))
        {
            var kind = property.PropertyType;
            if (kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>) && property.GetValue(message) is IList list)
            {
                list.Add(Item(kind.GetGenericArguments()[0], depth));
            }
            else if (kind.IsSubclassOf(typeof(WireMessage)) && depth > 0 && property.CanWrite)
            {
                property.SetValue(message, Sample(kind, depth - 1));
            }
        }

        return message;
    }

    private static object Item(Type type, int depth) =>
        type == typeof(string) ? ""
        : type == typeof(byte[]) ? Array.Empty<byte>()
        : type.IsSubclassOf(typeof(WireMessage)) ? depth > 0 ? Sample(type, depth - 1) : Activator.CreateInstance(type)!
        : Activator.CreateInstance(type)!;
}
