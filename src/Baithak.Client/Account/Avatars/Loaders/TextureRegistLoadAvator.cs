namespace poke;

/// <summary>Answers from memory, and keeps there whatever the rest of the chain finds.</summary>
internal sealed class TextureRegistLoadAvator(ILoadAvator next) : ILoadAvator
{
    public void LoadAvator(string url, Action<RasterPicture?, string> down)
    {
        if (TextureHolder.Instance.GetTexture(url) is { } known)
        {
            down(known, url);
            return;
        }

        next.LoadAvator(url, (picture, _) =>
        {
            if (picture is not null)
            {
                TextureHolder.Instance.RegistTexture(url, picture);
            }

            down(picture, url);
        });
    }
}
