namespace poke;

/// <summary>Holds the store that in-app purchases go through. The client installs none itself; a script may.</summary>
public sealed class PurchaseMgr : Singleton<PurchaseMgr>
{
    private PurchaseMgr()
    {
    }

    public IStore? mCurrentStore { get; private set; }

    public void SetCurrentPurchase(IStore? store) => mCurrentStore = store;
}
