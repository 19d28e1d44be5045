namespace poke;

/// <summary>A throw of chips from the role's seat to the pot; the event runs when they land.</summary>
public sealed record AddBetsData(string mRoleId, int mBets, Action? mEvent);

/// <summary>A flip of the role's cards face up, and with <paramref name="mBack"/> down again after a moment.</summary>
public sealed record HandCardsAniData(string mId, Action? mEvent, bool mBack);

/// <summary>The role's card group is to show its state again: blind, seen, packed or shown.</summary>
public sealed record HandCardsStateData(string mId, Action? mEvent);

/// <summary>What continues the settlement once the forced-result banner has played.</summary>
public sealed record SettleEvent(Action? _callback);

/// <summary>With <paramref name="isRemove"/>, the role's seat loses its cards and signs.</summary>
public sealed record SingleCardsGrpData(string roleId, bool isRemove);

/// <summary>A side show: who asked it and who was asked.</summary>
public sealed record ThanCardBrandData(string mLaunchRoleId, string mPassivityRoleid);
