namespace poke;

/// <summary>What every head object and widget offers: a refresh from a data object.</summary>
public interface IUIHeadBase
{
    void Fresh(object info);
}

public interface IFreshPlayerType
{
    /// <summary>The refresh bits of the refresh in progress.</summary>
    int mType { get; set; }
}

public interface IRoleId
{
    string mID { get; set; }
}

public interface IHeadImgData
{
    Image mImg { get; }

    bool mEmpty { get; }

    int mIcon { get; }

    string mAvator { get; }
}

public interface IHeadGoldData
{
    Label mGoldText { get; }

    /// <summary>The balance, in thousandths of a rupee.</summary>
    long mGold { get; }
}

public interface IHeadShake
{
    Node mShakeRoot { get; }

    /// <summary>The shake's curve: the offset at each moment of half a second, as a share of <see cref="mShakeOffset"/>.</summary>
    Func<float, float> mAni { get; }

    Vector3 mInitPos { get; }

    Vector3 mShakeOffset { get; }
}

public interface IHeadThrowGold
{
    /// <summary>The seat's chips since the last snapshot.</summary>
    CustomPerPlayerRaiseInfo mGoldInfo { get; }
}

public interface IHeadSelfThrowGold
{
    int mGoldType { get; set; }

    int mGoldArea { get; set; }

    int mGoldNum { get; set; }
}

public interface IHeadWinGold
{
    Label mWinTxt { get; }

    Label mLostTxt { get; }

    /// <summary>The signed result, in thousandths of a rupee.</summary>
    long mWinNum { get; }
}

/// <summary>Reads a widget's data through the interface it needs.</summary>
public static class UIHeadTool
{
    public static T? GetData<T>(object? info)
        where T : class
    {
        if (info is T data)
        {
            return data;
        }

        CustomDebug.LogError("cast type error");
        return null;
    }

    /// <summary>An amount in rupees with two decimals; a balance is shortened from a million on, a result never.</summary>
    public static string Format(long amount, bool shorten) =>
        NumberShow.GetShowNumber(GameLobby.ChangeNumTwo(amount), showBM: shorten, showK: false, _showFlag: false, keepDec: 2);
}
