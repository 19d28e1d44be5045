namespace poke;

/// <summary>
/// The chips that fly to the betting areas, kept from one round to the next. Every round builds the table anew, and a chip made for
/// each bet would otherwise be garbage by the round's end. A chip's name tells its kind.
/// </summary>
internal static class RedBlackChipPool
{
    private static readonly string[] Names = ["chip0", "chip1", "chip2", "chip3", "chip4"];
    private static readonly Stack<Node>[] Idle = [.. Names.Select(_ => new Stack<Node>())];
    private static Node? _holder;

    /// <summary>A chip like <paramref name="model"/>, the one on the button of its kind, placed under <paramref name="parent"/>.</summary>
    public static Node Take(Node model, int kind, Node parent)
    {
        while (Idle[kind].TryPop(out var chip))
        {
            if (chip.IsAlive())
            {
                chip.SetParent(parent, keepWorldPose: false);
                chip.LocalScale = model.LocalScale;
                chip.Require<Image>().Color = model.Require<Image>().Color;
                chip.Active = true;
                return chip;
            }
        }

        var made = model.Clone(parent);
        made.Name = Names[kind];
        return made;
    }

    /// <summary>Takes a round's chips off its table before the table closes.</summary>
    public static void PutAway(IEnumerable<Node> chips)
    {
        _holder = _holder.OrNull() ?? new Node(nameof(RedBlackChipPool), active: false) { KeptAcrossScenes = true };
        foreach (var chip in chips)
        {
            if (chip.IsAlive() && Array.IndexOf(Names, chip.Name) is var kind and >= 0)
            {
                chip.KillTweens();
                chip.SetParent(_holder, keepWorldPose: false);
                Idle[kind].Push(chip);
            }
        }
    }

    /// <summary>Lets every kept chip go, as the player leaves the table.</summary>
    public static void Release()
    {
        _holder?.Destroy();
        _holder = null;
        Array.ForEach(Idle, kept => kept.Clear());
    }
}
