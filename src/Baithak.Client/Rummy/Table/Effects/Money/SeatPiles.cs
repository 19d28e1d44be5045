namespace poke;

internal static class SeatPiles
{
    /// <summary>A hidden pile of money at a player's seat; null when the seat has had its pile in this round.</summary>
    public static ChipNumber? Create(game_view view, WarpPlayer player)
    {
        if (view.mGameHead.GetHeadInfoByPos(player.mGamePlayer.pos) is not { mIsDeclare: false } seat)
        {
            return null;
        }

        seat.mIsDeclare = true;
        var scene = view.GetFunctionModel<Gin3DPosModel>()!;
        var pile = (TableCurrency.ChosenGems ? scene.mChip : scene.mGold).Clone(scene.M3DParent_);
        pile.Position = seat.mChipPos;
        var label = view.ChipNum_tr.Clone(view.secondView_tr);
        label.SiblingIndex = view.InitCardPos_tr.SiblingIndex - 1;
        return ChipNumber.CreateChipNumber(pile, label);
    }
}
