namespace poke;

/// <summary>Reaches the current round's model.</summary>
public static class RedBlackFightDataUtil
{
    private static RedBlackFightData? _cached;

    public static RedBlackFightData? mData => _cached ??= GlobalData.Instance.GetData(eGlobalData.eRedBlackFight) as RedBlackFightData;

    /// <summary>Forgets the model, before the next round's is stored.</summary>
    public static void ClearData() => _cached = null;

    /// <summary>Empties the shared slot as the table ends, so that the round and its closed screen are let go.</summary>
    public static void Forget()
    {
        if (mData is { } data)
        {
            GlobalData.Instance.Forget(data);
        }

        ClearData();
    }
}

/// <summary>Small services of the red/black table.</summary>
public static class RedFightHelper
{
    /// <summary>Plays a sound, unless a reconnect is replaying the table.</summary>
    public static void PlayOneShotAudio(int id)
    {
        if (RedBlackFightDataUtil.mData is not { mIsReBuild: true })
        {
            AudioMgr.Instance.PlayOneShot(id);
        }
    }

    /// <summary>Runs the round's actions kept under a moment, dropping them, and then the lasting ones.</summary>
    public static void DoAllAction(RedFightActionName name)
    {
        if (RedBlackFightDataUtil.mData is { } data)
        {
            data.mSingleAction.DoAllActionWithClear((int)name);
            data.mStaticAction.DoAllAction((int)name);
        }
    }
}
