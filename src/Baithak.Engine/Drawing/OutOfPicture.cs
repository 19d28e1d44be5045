namespace Baithak.Engine.Drawing;

/// <summary>
/// While enabled, keeps its node and everything below it out of the picture that a <see cref="StillPicture"/> above them takes: they
/// are drawn apart, over it, as a chip in flight over the chips that lie still. Disabled, they join the picture once it is taken again.
/// </summary>
public sealed class OutOfPicture : Component
{
    /// <summary>Whether a node lies outside the picture of <paramref name="top"/>, itself or through a node between them.</summary>
    internal static bool Keeps(Node node, Node top)
    {
        for (var at = node; at is not null && at != top; at = at.Parent)
        {
            if (at.Get<OutOfPicture>() is { IsRunning: true })
            {
                return true;
            }
        }

        return false;
    }
}
