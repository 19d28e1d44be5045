namespace poke;

/// <summary>The built-in head pictures.</summary>
public static class HeadFactory
{
    /// <param name="index">From 0; -1 is the placeholder.</param>
    /// <returns>Null, with an error in the log, when there is no such picture.</returns>
    public static Picture? GetSprite(int index)
    {
        var sprite = AssetManager.Load<Picture>($"Assets/client_res/ui_atlas/headImage/photoimg_{index + 1}.asset");
        if (sprite is null)
        {
            CustomDebug.LogErrorFormat("本地没有index:{0}的icon", index);
        }

        return sprite;
    }
}
