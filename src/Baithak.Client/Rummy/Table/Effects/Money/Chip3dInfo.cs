namespace poke;

/// <summary>The piles of money that lie on the table in one round.</summary>
public sealed class Chip3dInfo : IGlobalData
{
    /// <summary>Those of the open table screen.</summary>
    public static Chip3dInfo Shared => GlobalData.Instance.GetSingleData<Chip3dInfo>(eGlobalData.eChipNumber);

    /// <summary>What all who dropped or left have lost; null until the first does. It is in <see cref="mEachChips"/> too.</summary>
    public ChipNumber? mDropNum { get; set; }

    /// <summary>The piles that are gathered at the end, oldest first. The first becomes the pot.</summary>
    public List<ChipNumber> mEachChips { get; set; } = new(6);

    public eGlobalData getGlobalDataKey() => eGlobalData.eChipNumber;
}
