namespace poke;

/// <summary>Shows a seat's head: a player's, or the mark of an empty seat.</summary>
public static class HeadImgLoad
{
    private static Picture? mNoUserSp_;

    public static void FreshHead(@data head)
    {
        if (head.mEmpty)
        {
            ImageAutoGCMono.Remove(head.mImg);
            head.mImg.Picture = mNoUserSp_ ??= AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/copy00_btn_nouser.asset");
        }
        else
        {
            AvatorSetUtil.SetImage(head.mImg, head.mIcon, head.mAvator, false);
        }
    }

    public record struct @data(Image mImg, bool mEmpty, string? mAvator = null, int mIcon = 0);
}
