/*
 * Converts values that came from a script into the types client code declares. Fit chooses the
 * conversion and returns its price, or null if there is none; TryConvert and Convert wrap it for
 * callers that need no price, and Convert throws instead. ScriptMembers adds the prices up to
 * choose between overloads. Tables become arrays, lists, vectors or interface views, and functions
 * become delegates whose results come back through Result.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Text;

namespace poke;

/// <summary>Turns a script's values into the types that the client's code asks for.</summary>
internal static class ScriptValues
{
    // What a conversion costs; among overloads the cheapest wins.
    public const int Exact = 0;
    public const int Near = 1;
    public const int Loose = 4;
    /// <summary>
    /// The highest cost Fit gives: 2.5 goes to a float overload (1) or a string one (3) before an
    /// int one (8).
    /// </summary>
    public const int Lossy = 8;

    public static string Text(object? value) =>
        value is byte[] bytes ? Encoding.UTF8.GetString(bytes) : System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The first of a function's results as the given type. No result is the type's default.</summary>
    public static object? Result(object?[] results, Type type) => results switch
    {
        _ when type == typeof(void) => null,
        [{ } first, ..] => Convert(first, type),
        _ => type.IsValueType ? Activator.CreateInstance(type) : null,
    };

    public static object? Convert(object? value, Type type) =>
        TryConvert(value, type, out var result) ? result : throw new ScriptException($"{value ?? "nil"} is not a {type.Name}");

    /// <summary>
    /// Success can come with a null result, since nil fits reference types.
    /// </summary>
    public static bool TryConvert(object? value, Type type, out object? result) => Fit(value, type, out result) is not null;

    /// <returns>The cost of the conversion, or null when there is none.</returns>
    public static int? Fit(object? value, Type type, out object? result)
    {
        result = value;
        if (value is null)
        {
            // Nil also passes for bool. The result stays null, which reflection takes as false
            // when it invokes a method.
            return !type.IsValueType || type == typeof(bool) || Nullable.GetUnderlyingType(type) is not null ? Near : null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // This must precede the instance test, which would rate every value an Exact object and
        // let an object overload beat a typed one.
        if (type == typeof(object))
        {
            // Code that unboxes an argument or a notification's payload expects an int.
            result = value is long and >= int.MinValue and <= int.MaxValue ? (int)(long)value : value;
            return Loose;
        }

        if (type.IsInstanceOfType(value))
        {
            return Exact;
        }

        // Interfaces such as IReadOnlyList<int> are caught here, before the interface case below
        // could wrap the table in a view.
        if (value is ScriptTable listed && (type.IsArray || IsList(type)))
        {
            return FitItems(listed.ToArray(), type, out result);
        }

        result = value switch
        {
            long or double or byte[] when type == typeof(string) => Text(value),
            long or double => Number(value, type),
            string text when type == typeof(byte[]) => Encoding.UTF8.GetBytes(text),
            ScriptFunction function when type.IsSubclassOf(typeof(MulticastDelegate)) => Callback(function, type),
            ScriptTable table when type == typeof(Vector2) => new Vector2(Axis(table, "x", 1), Axis(table, "y", 2)),
            ScriptTable table when type == typeof(Vector3) => new Vector3(Axis(table, "x", 1), Axis(table, "y", 2), Axis(table, "z", 3)),
            ScriptTable table when type.IsInterface && ScriptClasses.IsOpen(type) => ScriptView.Create(type, table),
            _ => null,
        };

        // Order matters: 2.5 to int is Lossy, while 2.0 to int falls to the next case and costs 3.
        // A long costs 1 as an int but 3 as a double or string, so whole numbers prefer
        // whole-number parameters.
        return (value, result) switch
        {
            (_, null) => null,
            (double number, int or long) when !double.IsInteger(number) => Lossy,
            (long, string or float or double or decimal) or (double, not (float or decimal)) => Loose - 1,
            _ => Near,
        };
    }

    /// <summary>Makes an array or a list of the values.</summary>
    public static int? FitItems(object?[] values, Type type, out object? result)
    {
        result = null;
        var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(elementType, values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            if (!TryConvert(values[i], elementType, out var item))
            {
                // One item that does not convert rejects the whole collection.
                return null;
            }

            items.SetValue(item, i);
        }

        // The array itself serves for array types and for interfaces it implements; a List is
        // constructed from it.
        result = type.IsInstanceOfType(items) ? items : (IList?)Activator.CreateInstance(type, [items]);
        return Near;
    }

    /// <summary>
    /// Accepts List&lt;T&gt; and whatever a List&lt;T&gt; can be assigned to. A ref struct, as in
    /// Action&lt;Span&lt;int&gt;&gt;, cannot be a List's element, and MakeGenericType would throw.
    /// </summary>
    private static bool IsList(Type type) =>
        type.GenericTypeArguments is [{ IsByRefLike: false } element] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element));

    /// <summary>
    /// The named key wins over the position, and a missing axis is 0: {x=1} gives (1, 0, 0) and {4,
    /// 5} gives (4, 5, 0).
    /// </summary>
    private static float Axis(ScriptTable table, string name, int position) =>
        (float)Convert(table[name] ?? table[position] ?? 0L, typeof(float))!;

    private static object? Number(object value, Type type)
    {
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            return System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }

        // Enums report the code of their underlying type and pass; bool, char and non-numeric
        // types are refused.
        if (Type.GetTypeCode(type) is < TypeCode.SByte or > TypeCode.UInt64)
        {
            return null;
        }

        try
        {
            // The cast drops any fraction, and checked turns NaN or a value outside long into an
            // OverflowException.
            var whole = value as long? ?? checked((long)(double)value);
            // ChangeType cannot make enums, hence ToObject. For ulong the bits are kept, so -1
            // becomes 18446744073709551615, reversing how ScriptStack pushes a ulong. Other types
            // are range-checked: 300 as a byte overflows.
            return type.IsEnum ? Enum.ToObject(type, whole)
                : type == typeof(ulong) ? unchecked((ulong)whole)
                : System.Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            // Out of range counts as no conversion, so another overload may still match.
            return null;
        }
    }

    /// <summary>
    /// The delegate's signature is known only at run time, so a lambda is built that boxes its
    /// parameters into an array and passes them to the script. It holds the function, which keeps
    /// the script's reference alive as long as the delegate.
    /// </summary>
    private static Delegate Callback(ScriptFunction function, Type type)
    {
        var signature = type.GetMethod(nameof(Action.Invoke))!;
        var parameters = Array.ConvertAll(signature.GetParameters(), parameter => Expression.Parameter(parameter.ParameterType));
        Func<object?[], object?> call = args => Result(function.Call(args), signature.ReturnType);

        var boxed = Expression.NewArrayInit(typeof(object), parameters.Select(parameter => Expression.Convert(parameter, typeof(object))));
        Expression body = Expression.Invoke(Expression.Constant(call), boxed);
        if (signature.ReturnType != typeof(void))
        {
            // Result has already converted the value, so this only unboxes or casts it.
            body = Expression.Convert(body, signature.ReturnType);
        }

        return Expression.Lambda(type, body, parameters).Compile(preferInterpretation: true);
    }
}
