namespace poke;

public static class CustomLayout
{
    /// <summary>Has the nearest layout group above a node lay itself out again.</summary>
    public static void MsParentLayout(Node rt)
    {
        if (rt.Parent?.GetInParents<ICustomLayoutGroup>() is { } group)
        {
            group.LayoutHori();
            group.LayoutVerti();
        }
    }
}
