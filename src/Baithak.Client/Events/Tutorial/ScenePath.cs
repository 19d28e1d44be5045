namespace poke;

/// <summary>Finds a shown node by its absolute path, as <see cref="Node.Path"/> writes it.</summary>
public static class ScenePath
{
    public static Node? Find(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (var root in World.Current.Roots)
        {
            var found = path == root.Name ? root
                : path.StartsWith(root.Name + "/", StringComparison.Ordinal) ? root.Find(path[(root.Name.Length + 1)..]) : null;
            if (found is { ActiveInHierarchy: true })
            {
                return found;
            }
        }

        return null;
    }
}
