namespace poke;

/// <summary>The Teen Patti table, for one hand.</summary>
public sealed partial class teenPatti_view : UIBase
{
    public override bool IsAutoDisable() => false;
}
