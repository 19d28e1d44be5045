namespace poke;

// PENDING: the animation.
public sealed class ThrowCardAni : Component
{
    public void Init(string throwRoleId, int throwCard, bool iswin, bool needHideHandCard, Action downFunc, bool throwCardIsInHand)
    {
    }

    public void DoAni()
    {
    }

    public void DownAni()
    {
    }
}
