/*
 * Turns a .proto file into a tree of declarations. Parse gathers comments and cuts each other line
 * into words; TryRead matches these against the innermost open declaration on the stack and adds
 * what it finds there. The package has no closing brace, so it alone must be left at the end.
 */
namespace Baithak.WireGen;

/// <summary>Reads the subset of proto2 that our files use: one statement a line, no options, no defaults.</summary>
internal static class ProtoParser
{
    /// <exception cref="FormatException">A line is outside the subset; the message names the file and the line.</exception>
    public static Package Parse(string path)
    {
        var open = new Stack<Declaration>();
        List<string> comment = [];
        var number = 0;
        foreach (var line in File.ReadLines(path).Select(line => line.Trim()))
        {
            number++;
            if (line.StartsWith("//", StringComparison.Ordinal))
            {
                comment.Add(line[2..].Trim());
                continue;
            }

            // Only a semicolon at the very end is removed, so a comment after a statement leaves
            // extra words that match no case and the line is refused.
            if (!TryRead(line.TrimEnd(';').Split(' ', StringSplitOptions.RemoveEmptyEntries), comment, open))
            {
                throw new FormatException($"{path}:{number}: cannot read '{line}'");
            }

            // A blank line also gets here, so only a comment directly above a declaration is kept.
            // The list is replaced, not cleared, because the declaration holds on to the old one.
            comment = [];
        }

        return open.ToArray() is [Package package] ? package : throw new FormatException($"{path}: no package, or a brace is left open");
    }

    private static bool TryRead(string[] words, List<string> comment, Stack<Declaration> open)
    {
        open.TryPeek(out var scope);
        switch (scope, words)
        {
            case (_, [] or ["syntax", "=", "\"proto2\""] or ["import", _]):
                return true;
            case (null, ["package", var name]):
                open.Push(new Package(name));
                return true;
            case (Package or Message, ["message", var name, "{}"]):
                scope.Nested.Add(new Message($"{scope.FullName}.{name}", comment));
                return true;
            // The new declaration is pushed and also added to scope, which was read before the
            // push and so is still the parent.
            case (Package or Message, [var kind and ("message" or "enum"), var name, "{"]):
                var fullName = $"{scope.FullName}.{name}";
                open.Push(kind == "enum" ? new Enumeration(fullName, comment) : new Message(fullName, comment));
                scope.Nested.Add(open.Peek());
                return true;
            case (Message message, [var label and ("optional" or "required" or "repeated"), var type, var name, "=", var tag]):
                message.Fields.Add(new Field(Enum.Parse<Label>(label, ignoreCase: true), type, name, tag, comment));
                return true;
            case (Enumeration enumeration, [var name, "=", var value]):
                enumeration.Members.Add((name, value));
                return true;
            // A package does not match here, so a stray brace is reported and cannot empty the
            // stack.
            case (Message or Enumeration, ["}"]):
                open.Pop();
                return true;
            default:
                return false;
        }
    }
}
