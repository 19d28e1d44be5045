global using Moves = System.Collections.Generic.IEnumerable<System.Action<Baithak.Engine.Input.InputRouter>?>;

namespace Baithak.Bench;

/// <summary>
/// A player's moves as one item a frame: what to do with the pointer in it, or null. Unlike the rig's verbs these do not run the frames,
/// so they serve in the real window too, and looking at the screen can be kept out of what is timed.
/// </summary>
internal static class Pilot
{
    private const double Patience = 90;

    /// <summary>Looking makes garbage, which is not to count as the game's.</summary>
    private const double LookEvery = 0.25;

    public static Moves Wait(double seconds)
    {
        for (var end = Time.Now + seconds; Time.Now < end;)
        {
            yield return null;
        }
    }

    /// <exception cref="TimeoutException">The condition did not come to hold.</exception>
    public static Moves Until(Func<bool> condition, string what, double lookEvery = 0, double within = Patience) =>
        Until(condition, () => what, lookEvery, within);

    /// <param name="what">What was awaited, told as the wait fails, as what the server then sees.</param>
    /// <exception cref="TimeoutException">The condition did not come to hold.</exception>
    public static Moves Until(Func<bool> condition, Func<string> what, double lookEvery = 0, double within = Patience)
    {
        for (var (next, end) = (Time.Now, Time.Now + within); ; next = Time.Now + lookEvery)
        {
            while (Time.Now < next)
            {
                yield return null;
            }

            if (condition())
            {
                yield break;
            }

            yield return Time.Now < end ? null : throw new TimeoutException($"Waited in vain for {what()}.");
        }
    }

    /// <summary>Whether a node of that name is switched on, such as the root of an open screen.</summary>
    public static bool IsActive(string name) => FindActive(World.Current.Roots, name) is not null;

    /// <summary>A screen point at which the pointer meets the node; null while it is hidden, covered or switched off.</summary>
    /// <param name="within">The name of an ancestor, for a name that many screens use.</param>
    public static Vector2? PointOn(string name, string? within = null)
    {
        var roots = within is null ? World.Current.Roots : FindActive(World.Current.Roots, within)?.Children ?? [];
        if (FindActive(roots, name) is not { } node || node.GetInParents<Group>() is { IsRunning: true, Interactable: false })
        {
            return null;
        }

        var point = node.ScreenBounds().Center;
        return World.Current.Input.Raycast(point)?.Node.IsWithin(node) == true ? point : null;
    }

    /// <summary>Waits until the node is within reach and at rest, and clicks it.</summary>
    public static Moves Click(string name, string? within = null)
    {
        Vector2? point = null;
        return Until(IsAtRest, name, LookEvery)
            .Append(input => Press(input, point!.Value))
            .Append(Release);

        bool IsAtRest()
        {
            (var last, point) = (point, PointOn(name, within));
            return point is { } now && last is { } before && Vector2.Distance(now, before) < 2;
        }
    }

    /// <summary>Types a character a frame into whatever has the keyboard.</summary>
    public static Moves Type(string text) =>
        text.EnumerateRunes().Select(character => (Action<InputRouter>?)(input => input.TypeText(character.ToString())));

    /// <summary>Presses at one point and moves evenly through the others, keeping the button down.</summary>
    public static Moves Hold(Vector2 from, double secondsEach, params Vector2[] stops)
    {
        yield return input => Press(input, from);
        var last = from;
        foreach (var stop in stops)
        {
            for (var (began, share) = (Time.Now, 0f); share < 1;)
            {
                share = (float)Math.Min((Time.Now - began + Time.Delta) / secondsEach, 1);
                var point = Vector2.Lerp(last, stop, share);
                yield return input => input.PointerMove(point);
            }

            last = stop;
        }
    }

    public static void Release(InputRouter input) => input.PointerUp(input.Pointer.Position);

    /// <summary>
    /// Does something once, as the frame that it is reached is asked for, before its clock starts: the bench's own work, such as setting
    /// up the server. What a player's tap would do belongs in <see cref="InFrame"/>.
    /// </summary>
    public static Moves Once(Action action)
    {
        action();
        yield return null;
    }

    /// <summary>Does something in a frame of its own, with its input, where a tap's handler runs, and so in what is timed.</summary>
    public static Moves InFrame(Action action) => [_ => action()];

    /// <summary>The parts one after another, each made only when its turn has come.</summary>
    public static Moves InTurn(params Func<Moves>[] parts) => parts.SelectMany(part => part());

    private static Node? FindActive(IReadOnlyList<Node> nodes, string name)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Active && (nodes[i].Name == name ? nodes[i] : FindActive(nodes[i].Children, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void Press(InputRouter input, Vector2 point)
    {
        input.PointerMove(point);
        input.PointerDown(point);
    }
}
