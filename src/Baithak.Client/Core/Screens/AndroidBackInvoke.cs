namespace poke;

/// <summary>Those who want the back key outside the stack of screens, newest first. The list lasts for the whole run.</summary>
public sealed class AndroidBackInvoke : IGlobalData
{
    private static AndroidBackInvoke? mInvoke_;

    private readonly List<IMsg> ms = new(5);

    public static AndroidBackInvoke Instance => mInvoke_ ??= GlobalData.Instance.GetSingleData<AndroidBackInvoke>(eGlobalData.eAndroidBack);

    public static void Regist(IMsg? handler)
    {
        if (handler is not null && !Instance.ms.Contains(handler))
        {
            Instance.ms.Insert(0, handler);
        }
    }

    public static void Unregist(IMsg? handler)
    {
        if (handler is not null)
        {
            mInvoke_?.ms.Remove(handler);
        }
    }

    public eGlobalData getGlobalDataKey() => eGlobalData.eAndroidBack;

    /// <summary>Offers <see cref="eMsg.eAndroidBack"/> to each handler until one takes it.</summary>
    public void DoBack()
    {
        ms.RemoveAll(handler => handler is SceneObject { IsDestroyed: true });
        _ = ms.ToArray().Any(handler => handler.HandleMsg(0, eMsg.eAndroidBack, null));
    }
}
