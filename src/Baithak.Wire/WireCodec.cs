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

    /// <summary>A scratch stream larger than this is let go after use, so that one long message does not keep its buffer.</summary>
    private const int ScratchKept = 64 << 10;

    private static int _warmedUp;
    private static volatile bool _firstWarmedUp;

    /// <summary>Each thread's stream to encode into, reused: a stream and its growing buffers for every message were most of what a
    /// message cost.</summary>
    [ThreadStatic]
    private static MemoryStream? _scratch;

    public static byte[] Encode(object message) => EncodeAfter(0, message);

    /// <summary>Encodes a message as the body of a whole frame, header and all, in one array: the bytes of
    /// <see cref="Frame.ToBytes"/> on a frame of its encoding.</summary>
    public static byte[] EncodeFrame(eMsgId command, uint session, object message, ushort errorCode = 0)
    {
        var bytes = EncodeAfter(Frame.HeaderSize, message);
        Frame.WriteHeader(bytes, command, session, errorCode);
        return bytes;
    }

    /// <summary>The message's encoding, after as many bytes left for a header.</summary>
    private static byte[] EncodeAfter(int header, object message)
    {
        var stream = _scratch ?? new MemoryStream();
        _scratch = null;
        try
        {
            stream.SetLength(header);
            stream.Position = header;
            RuntimeTypeModel.Default.Serialize(stream, message);
            return stream.ToArray();
        }
        finally
        {
            if (stream.Capacity <= ScratchKept)
            {
                _scratch = stream;
            }
        }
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
    /// <param name="beforeEach">Called before each message is built, as a chance to pause.</param>
    /// <param name="beforeEachFirst">Called in place of <paramref name="beforeEach"/> before each of <paramref name="first"/>.</param>
    public static void WarmUp(IEnumerable<Type> first, Action? beforeEach = null, Action? beforeEachFirst = null)
    {
        if (Interlocked.Exchange(ref _warmedUp, 1) != 0)
        {
            return;
        }

        beforeEachFirst ??= beforeEach;
        foreach (var type in first)
        {
            beforeEachFirst?.Invoke();
            Decode(type, Encode(Sample(type)));
        }

        _firstWarmedUp = true;
        BuildEverySerializer(beforeEach);
    }

    /// <summary>Whether <see cref="WarmUp"/> has built the serializers of the messages that it was to build first.</summary>
    public static bool FirstWarmedUp => _firstWarmedUp;

    /// <summary>Builds every message's serializer and runs it once, on an empty message of its type.</summary>
    /// <param name="beforeEach">Called before each message is built.</param>
    public static void BuildEverySerializer(Action? beforeEach = null)
    {
        foreach (var type in typeof(WireCodec).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WireMessage))))
        {
            beforeEach?.Invoke();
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
