using System.Collections;
using System.Reflection;
using ProtoBuf;

namespace Baithak.Practice.Tests.Support;

/// <summary>
/// Bodies for any request that a hostile client might send: none at all, one cut short, random bytes, and well-formed ones whose
/// every field holds a value that is not the sender's to give, such as another player's id, a table or card that is not theirs, a
/// chair out of range, or an amount that is negative or too large.
/// </summary>
/// <param name="strangers">Ids that belong to somebody else: another player's role id, another table's id, their ticket.</param>
public sealed class HostileBodies(Random random, IReadOnlyList<string> strangers)
{
    private const int Depth = 3;

    /// <summary>
    /// Amounts, indexes, chairs, cards and ids that no honest client sends, or that belong to another. Small numbers are left out, as
    /// many of them are a valid claim or bet of the sender's own, which may pay.
    /// </summary>
    private readonly long[] _numbers =
    [
        -1, -2, -1000, int.MinValue, int.MaxValue, int.MaxValue - 1, uint.MaxValue, long.MinValue, long.MaxValue, 1_000_000_000,
        9, 13, 99, 255, 256, 10_000, 65_535, .. strangers.Select(id => long.TryParse(id, out var number) ? number : -3),
    ];

    /// <summary>Empty, cut short, random bytes, and as many hostile messages as asked.</summary>
    public IEnumerable<(string Kind, byte[] Body)> For(Type body, int hostile)
    {
        yield return ("empty", []);
        var whole = WireCodec.Encode(Fill(body, 0));
        if (whole.Length > 1)
        {
            yield return ("cut short", whole[..random.Next(1, whole.Length)]);
        }

        yield return ("random", random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], random.Next(1, 48)));
        for (var i = 0; i < hostile; i++)
        {
            yield return ("hostile", WireCodec.Encode(Fill(body, 0)));
        }
    }

    private object Fill(Type type, int depth)
    {
        var message = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties().Where(property => property.GetCustomAttribute<ProtoMemberAttribute>() is not null))
        {
            var kind = property.PropertyType;
            if (kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)property.GetValue(message)!;
                var item = kind.GetGenericArguments()[0];
                for (var count = random.Next(0, item.IsClass && item != typeof(string) ? 3 : 16); count > 0; count--)
                {
                    if (Value(item, depth) is { } value)
                    {
                        list.Add(value);
                    }
                }
            }
            else if (property.CanWrite && Value(kind, depth) is { } value)
            {
                property.SetValue(message, value);
            }
        }

        return message;
    }

    private object? Value(Type type, int depth)
    {
        var number = random.GetItems(_numbers, 1)[0];
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type switch
        {
            _ when type == typeof(string) => Text(),
            _ when type == typeof(bool) => random.Next(2) == 0,
            _ when type == typeof(int) => unchecked((int)number),
            _ when type == typeof(uint) => unchecked((uint)number),
            _ when type == typeof(long) => number,
            _ when type == typeof(ulong) => unchecked((ulong)number),
            _ when type == typeof(float) => random.GetItems([float.NaN, float.PositiveInfinity, -1f, 1e30f, number], 1)[0],
            _ when type == typeof(double) => random.GetItems([double.NaN, double.NegativeInfinity, -1d, 1e300, number], 1)[0],
            _ when type == typeof(byte[]) => random.GetItems<byte>([0, 1, 0xFF, 0x7F], random.Next(0, 64)),
            _ when type.IsEnum => Enum.ToObject(type, unchecked((int)number)),
            _ when depth < Depth && type.IsClass => Fill(type, depth + 1),
            _ => null,
        };
    }

    private string Text() => random.Next(12) switch
    {
        0 => "",
        1 => new string('9', 5000),
        2 => "1' OR '1'='1; DROP TABLE ledger; --",
        3 => "..\\../../practice.db\0\u202e\n<script>",
        _ => strangers[random.Next(strangers.Count)],
    };
}
