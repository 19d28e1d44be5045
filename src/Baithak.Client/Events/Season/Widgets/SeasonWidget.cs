namespace poke;

/// <summary>A component for the root of an item template, which binds the item's nodes when it is attached.</summary>
public abstract class SeasonWidget<T> : Component
    where T : SeasonWidget<T>, new()
{
    public static T Get(Node obj)
    {
        if (obj.Get<T>() is not { } widget)
        {
            widget = obj.Add<T>();
            widget.BindCom();
        }

        return widget;
    }

    public void BindCom() => Node.Bind(this);
}
